using Campfire.Engine;
using Campfire.Game.Foundations;

namespace Campfire.Game.World;

/// <summary>
/// The tutorial's data file: which participants take part in each step and which of them stay on into the next,
/// how the guide line looks, the terms of the touch areas' hints and the help popup's pages.
/// </summary>
public sealed class TutorialData
{
    public const string FileName = "tutorial.json";

    public List<TutorialStepData> steps = new();
    public GuideLineData guideLine = new();
    public TouchHintData hints = new();
    public List<HelpPageData> pages = new();

    /// <summary>The data from the data folder (the app's by default); a missing file logs and leaves none.</summary>
    public static TutorialData Load(string? directory = null) =>
        GameDataLoader.Read<TutorialData>(directory ?? GameDataLoader.DefaultDirectory, FileName);
}

/// <summary>One step: its participants by name, and those of them carried into the next step.</summary>
public sealed class TutorialStepData
{
    public List<string> tutors = new();
    public List<string> carry = new();
}

/// <summary>The guide line's look: how fast its arrows run, how wide it is and its colour.</summary>
public sealed class GuideLineData
{
    public float speed = 1f;
    public float width = 0.35f;
    public float patternLength = 1.2f;
    public Color color = new(1f, 0.82f, 0.3f, 0.9f);
}

/// <summary>The texts shown on the joystick's and the camera area's halves during their step.</summary>
public sealed class TouchHintData
{
    public string joystick = string.Empty;
    public string camera = string.Empty;
}

/// <summary>One page of the help popup: a picture from the sprites folder, a title and a text.</summary>
public sealed class HelpPageData
{
    public string picture = string.Empty;
    public string title = string.Empty;
    public string text = string.Empty;
}
