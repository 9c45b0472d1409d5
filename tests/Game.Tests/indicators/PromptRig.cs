/*
 * Builds the setting for the prompt tests: a headless host, a camera, the indicator controller
 * with its prompts, and three bare objects that can hold them. The constructor does the whole
 * assembly and runs one frame, after which tests call the controller and use Press, Release and
 * Tap to touch a prompt where it appears on screen. Dispose ends the host.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.Localization;
using Campfire.Engine.UI;
using Campfire.Game.UI;

namespace Campfire.Game.Tests.Indicators;

/// <summary>A camera looking at two world objects, and the prompts as the game scene assembles them.</summary>
internal sealed class PromptRig : IDisposable
{
    public PromptRig()
    {
        Host = new HeadlessHost();
        // Tests pass the keys on the left and read the texts on the right: "Pick" shows "Pick up".
        Localizer.Current.SetTable(Languages.English, new Dictionary<string, string>
        {
            ["Pick"] = "Pick up",
            ["Open Chest"] = "Open chest",
            ["Set trap"] = "Set trap",
        });
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 3f, -10f);
        eye.Transform.LookAt(Vector3.Zero);
        Controller = new GameObject("Indicators").AddComponent<Kelvo_IndicatorController>();
        // The prompts and the health bar template are put in place first, so that Initialise runs
        // on a complete controller.
        PromptOverlay.Assemble(Controller);
        Controller.healthIndicator = Campfire.Game.Enemies.HealthBarTemplate.Create();
        Controller.Initialise();
        Log = new GameObject("Log").Transform;
        First = Spot("Wood", new Vector3(-3f, 0f, 0f));
        Second = Spot("Chest", new Vector3(3f, 0f, 0f));
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public Kelvo_IndicatorController Controller { get; }

    public Transform First { get; }

    public Transform Second { get; }

    public Transform Log { get; }

    public Kelvo_ButtonClickIndicator Click => Controller.ClickPrompt!;

    public Kelvo_ButtonHoldIndicator Hold => Controller.HoldPrompt!;

    /// <summary>
    /// Looks at the hierarchy, so a prompt on a deactivated object counts as hidden too.
    /// </summary>
    public bool ClickShown => Click.GameObject.ActiveInHierarchy;

    public bool HoldShown => Hold.GameObject.ActiveInHierarchy;

    /// <summary>Presses the first finger on a prompt and runs the frame that delivers it.</summary>
    public void Press(Kelvo_ButtonIndicator prompt)
    {
        Host.Input.Pointers.Press(0, Centre(prompt));
        Host.Step();
    }

    public void Release(Kelvo_ButtonIndicator prompt)
    {
        Host.Input.Pointers.Release(0, Centre(prompt));
        Host.Step();
    }

    public void Tap(Kelvo_ButtonIndicator prompt)
    {
        // Takes two frames, one for the press and one for the release.
        Press(prompt);
        Release(prompt);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Worked out at each call, so a prompt that moved with its object is still hit.
    /// </summary>
    private static Vector2 Centre(Kelvo_ButtonIndicator prompt) => prompt.GetComponent<RectTransform>()!.GetScreenRect().Center;

    private static Transform Spot(string name, Vector3 position)
    {
        var spot = new GameObject(name);
        spot.Transform.Position = position;
        return spot.Transform;
    }
}
