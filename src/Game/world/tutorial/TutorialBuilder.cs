/*
 * Build creates the controller object, gathers the scene's possible participants in a dictionary
 * keyed by the constant names, and turns the data's steps into reference lists through Steps and
 * Resolve. All scene objects are reached through the game controller passed in, so its world and
 * UI controllers have to be set before the call; if either is null that is logged and the rest is
 * still built. The finished controller is handed to the world, but neither Initialise nor RunTutor
 * is called here.
 */
using Campfire.Engine;
using Campfire.Engine.Effects;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// Puts the tutorial into the game scene: its controller, the guide line, the touch areas' hints, and the step
/// table of the data file with each participant's name resolved to the scene's object. A name the scene lacks is
/// logged and left out of its step.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>
    /// These names must match the tutors and carry entries of the data file letter for letter: the
    /// dictionary in Build compares keys by case, so "Map" would not find "map".
    /// </summary>
    public const string HelpPopup = "help";
    public const string Joystick = "joystick";
    public const string CameraArea = "camera";
    public const string Map = "map";
    public const string GuideLine = "guide";
    public const string Notices = "notices";
    public const string Hud = "hud";
    public const string Campfire = "campfire";

    public static Kelvo_TutorialController Build(Kelvo_GameController game, TutorialData? data = null)
    {
        data ??= TutorialData.Load();
        var controller = new GameObject("Tutorial").AddComponent<Kelvo_TutorialController>();
        var world = game.worldController;
        var screens = game.uiController;
        // The guide line is built before the dictionary because it is itself a participant, stored
        // there under GuideLine.
        var guide = BuildGuideLine(data.guideLine, world?.playerBehavior?.Transform);
        guide.world = world?.worldBehavior;
        guide.campfire = (world?.worldBehavior?.Campfire as Component)?.Transform;
        AddHints(screens, data.hints);

        // A part the scene lacks is stored as a null value, which Resolve rejects just as it
        // rejects an unknown name.
        var participants = new Dictionary<string, Component?>
        {
            [HelpPopup] = screens?.uis.OfType<Kelvo_UITutorial>().FirstOrDefault(),
            [Joystick] = screens?.GetComponentInChildren<Kelvo_Joystick>(includeInactive: true),
            [CameraArea] = screens?.camTouchController,
            [Map] = world?.worldBehavior,
            [GuideLine] = guide,
            [Notices] = screens?.uiNotify,
            [Hud] = screens?.uiGame,
            [Campfire] = world?.worldBehavior?.Campfire as Component,
        };
        // The table has to be in place before RunTutor: with an empty list even step 0 counts as
        // past the end, and the tutorial would be reported over.
        controller.tutorials = Steps(data.steps, participants);
        if (world is null) DebugLogger.LogError("Null world controller for the tutorial");
        else world.tutorialController = controller;
        return controller;
    }

    /// <summary>The step table of the data with each participant's name resolved to its object.</summary>
    public static List<StepTutorial> Steps(IEnumerable<TutorialStepData> steps, IReadOnlyDictionary<string, Component?> participants) =>
        steps.Select(step => new StepTutorial
        {
            tutors = Resolve(step.tutors, participants),
            tutorsNotEnd = Resolve(step.carry, participants),
        }).ToList();

    /// <summary>
    /// A rejected name shortens its list but never removes the step, so saved step numbers keep
    /// pointing at the same rows. For example, three names with one unknown give two entries, and a
    /// step with none resolved stays as an empty one.
    /// </summary>
    private static List<InterfaceRef<Kelvo_ITutorial>> Resolve(IEnumerable<string> names, IReadOnlyDictionary<string, Component?> participants)
    {
        var list = new List<InterfaceRef<Kelvo_ITutorial>>();
        foreach (var name in names)
        {
            // The type test also fails for null, so one branch covers an unknown name, a missing
            // object and a component that is no participant.
            if (participants.TryGetValue(name, out var component) && component is Kelvo_ITutorial) list.Add(new InterfaceRef<Kelvo_ITutorial>(component));
            else DebugLogger.LogError("No tutorial participant " + name + " in the scene");
        }

        return list;
    }

    private static Kelvo_Direction BuildGuideLine(GuideLineData look, Transform? player)
    {
        var root = new GameObject("GuideLine");
        var direction = root.AddComponent<Kelvo_Direction>();
        direction.speed = look.speed;
        direction.player = player;
        if (player is null) DebugLogger.LogError("Null player for the guide line");

        var lineObject = GameObject.CreateChild("Line", root.Transform);
        var line = lineObject.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.Width = look.width;
        line.Color = look.color;
        line.Pattern = LinePattern.Arrows;
        line.PatternLength = look.patternLength;
        line.PositionCount = 2;
        line.Enabled = false;
        // Only the child is made inactive; the root that carries the direction component stays
        // active.
        lineObject.SetActive(false);
        direction.line = line;
        return direction;
    }

    private static void AddHints(Kelvo_UIController? screens, TouchHintData terms)
    {
        var canvas = screens?.GetComponent<RectTransform>();
        if (screens is null || canvas is null)
        {
            DebugLogger.LogError("Null game canvas for the touch hints");
            return;
        }

        // Inactive objects are searched too, so a joystick that is switched off at build time
        // still gets its hint.
        var joystick = screens.GetComponentInChildren<Kelvo_Joystick>(includeInactive: true);
        if (joystick is not null) joystick.tutor = TouchHintBuilder.Build(canvas, "JoystickHint", leftHalf: true, terms.joystick);
        else DebugLogger.LogError("Null joystick for its hint");
        if (screens.camTouchController is { } cameraArea) cameraArea.tutor = TouchHintBuilder.Build(canvas, "CameraHint", leftHalf: false, terms.camera);
        else DebugLogger.LogError("Null camera drag area for its hint");
    }
}
