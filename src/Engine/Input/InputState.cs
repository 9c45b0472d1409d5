namespace Campfire.Engine;

/// <summary>
/// Keys as the host reports them, with the frame's down and up edges, the pointers, and the named axes. The axis
/// lookup can be replaced (a camera rig reads "Mouse X" and "Mouse Y" through it).
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> down = new();
    private readonly HashSet<Key> up = new();
    private readonly List<(Key Key, bool Pressed)> queued = new();
    private readonly System.Text.StringBuilder typedQueue = new();

    public InputState() => AxisLookup = GetAxisRaw;

    /// <summary>The mouse and the fingers, in screen pixels.</summary>
    public PointerInput Pointers { get; } = new();

    /// <summary>Where named axes are read; replace it to feed an axis from elsewhere.</summary>
    public Func<string, float> AxisLookup { get; set; }

    /// <summary>Reports a key change; it takes effect at the start of the next frame.</summary>
    public void SetKey(Key key, bool pressed) => queued.Add((key, pressed));

    /// <summary>Reports characters typed (already in the keyboard's layout); they arrive with the next frame.</summary>
    public void TypeText(string text) => typedQueue.Append(text);

    /// <summary>The characters typed since the previous frame, in order.</summary>
    public string TypedText { get; private set; } = string.Empty;

    /// <summary>
    /// The text field that holds the keyboard, if any: while one does, keys and the key axes read as untouched for
    /// everything else, so typing a name never walks or jumps the player.
    /// </summary>
    public object? TextEntry { get; set; }

    public bool GetKey(Key key) => TextEntry is null && held.Contains(key);

    public bool GetKeyDown(Key key) => TextEntry is null && down.Contains(key);

    public bool GetKeyUp(Key key) => TextEntry is null && up.Contains(key);

    /// <summary>A key's down edge for the text field holding the keyboard (Backspace); false for anyone else.</summary>
    public bool GetEditKeyDown(object textEntry, Key key) => ReferenceEquals(TextEntry, textEntry) && down.Contains(key);

    /// <summary>Any key is held or went down this frame.</summary>
    public bool AnyKey => held.Count > 0 || down.Count > 0;

    public float GetAxis(string name) => AxisLookup(name);

    /// <summary>
    /// "Horizontal" from A/D and the side arrows, "Vertical" from W/S and the up and down arrows, "Mouse X" and
    /// "Mouse Y" the mouse's movement this frame in pixels.
    /// </summary>
    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Pair(Key.D, Key.RightArrow) - Pair(Key.A, Key.LeftArrow),
        "Vertical" => Pair(Key.W, Key.UpArrow) - Pair(Key.S, Key.DownArrow),
        "Mouse X" => Pointers.Delta(PointerInput.MouseId).X,
        "Mouse Y" => Pointers.Delta(PointerInput.MouseId).Y,
        _ => 0f,
    };

    internal void BeginFrame()
    {
        Pointers.BeginFrame();
        foreach (var (key, pressed) in queued)
        {
            if (pressed)
            {
                if (held.Add(key)) down.Add(key);
            }
            else if (held.Remove(key))
            {
                up.Add(key);
            }
        }

        queued.Clear();
        TypedText = typedQueue.ToString();
        typedQueue.Clear();
    }

    internal void EndFrame()
    {
        down.Clear();
        up.Clear();
        TypedText = string.Empty;
    }

    private float Pair(Key a, Key b) => TextEntry is null && (held.Contains(a) || held.Contains(b)) ? 1f : 0f;
}
