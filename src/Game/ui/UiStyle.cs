using System.Numerics;
using Campfire.Engine;

namespace Campfire.Game.UI;

/// <summary>
/// The interface's one look: colours, corner radii, font sizes, spacing and the standard sizes of each kind of
/// widget. Builders read these instead of literals; STYLE.md beside this file says which to use where.
/// All sizes are canvas units of the 720 x 1280 reference canvas.
/// </summary>
public static class UiStyle
{
    // Backings.
    /// <summary>Dark translucent moss: every HUD piece that sits over the world (day counter, bar, clock, HUD buttons, count tabs, gauge tracks).</summary>
    public static readonly Color HudPanel = new(0.1f, 0.12f, 0.1f, 0.72f);

    /// <summary>A little denser than <see cref="HudPanel"/>: behind text that must read over a bright sky (notices, the tutorial bar).</summary>
    public static readonly Color TextBacking = new(0.08f, 0.09f, 0.08f, 0.8f);

    /// <summary>Warm bark, opaque (no marker of the world may show through): popups, full panels and the day banner.</summary>
    public static readonly Color PopupPanel = new(0.16f, 0.13f, 0.11f, 1f);

    /// <summary>Sunken field inside a popup panel (a name field, a list well).</summary>
    public static readonly Color Well = new(0.08f, 0.07f, 0.06f, 1f);

    /// <summary>Shade over the whole screen behind a modal popup.</summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>Full-screen menu backdrop (main menu, loading).</summary>
    public static readonly Color Night = new(0.07f, 0.09f, 0.14f, 0.85f);

    /// <summary>The loading screens' opaque night sky.</summary>
    public static readonly Color LoadingBackdrop = new(0.07f, 0.09f, 0.14f, 1f);

    /// <summary>The dark frame around a progress bar.</summary>
    public static readonly Color BarFrame = new(0.05f, 0.05f, 0.06f, 0.85f);

    /// <summary>Behind the boot's short toasts.</summary>
    public static readonly Color ToastBacking = new(0f, 0f, 0f, 0.72f);

    /// <summary>The loading screens' campfire: its glow and its two logs (the flame is <see cref="FuelFill"/>, its core <see cref="Gold"/>).</summary>
    public static readonly Color FireGlow = new(0.93f, 0.55f, 0.18f, 0.18f);
    public static readonly Color LogLight = new(0.45f, 0.28f, 0.15f, 1f);
    public static readonly Color LogDark = new(0.38f, 0.23f, 0.12f, 1f);

    // Foregrounds.
    /// <summary>Cream: all body text and captions.</summary>
    public static readonly Color Text = new(0.98f, 0.94f, 0.86f, 1f);

    /// <summary>Gold: titles, counts that matter, the tutorial line, the selection mark.</summary>
    public static readonly Color Gold = new(1f, 0.82f, 0.3f, 1f);

    /// <summary>Ember orange: primary buttons.</summary>
    public static readonly Color Ember = new(0.93f, 0.55f, 0.18f, 1f);

    /// <summary>Warm ash: secondary and close buttons.</summary>
    public static readonly Color Ash = new(0.36f, 0.33f, 0.3f, 1f);

    /// <summary>Forest green: the round action buttons above the bar and the gauges' "+" refill.</summary>
    public static readonly Color Moss = new(0.22f, 0.45f, 0.25f, 0.95f);

    /// <summary>Parchment: inventory tiles.</summary>
    public static readonly Color Parchment = new(0.93f, 0.89f, 0.78f, 0.95f);

    /// <summary>Blood red: hits, low gauges, errors drawn by the interface itself.</summary>
    public static readonly Color Danger = new(0.85f, 0f, 0f, 1f);

    /// <summary>The day phase's tint (sun icon).</summary>
    public static readonly Color DayTint = new(1f, 0.84f, 0.3f, 1f);

    /// <summary>The night phase's tint (moon icon).</summary>
    public static readonly Color NightTint = new(0.7f, 0.78f, 1f, 1f);

    // Gauges.
    public static readonly Color HealthFill = new(0.86f, 0.27f, 0.22f, 1f);
    public static readonly Color HungerFill = new(0.93f, 0.62f, 0.2f, 1f);
    public static readonly Color BatteryFill = new(0.98f, 0.88f, 0.4f, 1f);
    public static readonly Color FuelFill = new(0.96f, 0.45f, 0.1f, 1f);

    /// <summary>The flash over a gauge's fill when it jumps (the campfire's mask).</summary>
    public static readonly Color FillHighlight = new(1f, 0.95f, 0.75f, 0.9f);

    // Corner radii.
    public const float RadiusSmall = 10f;
    public const float RadiusTile = 12f;
    public const float Radius = 18f;
    public const float RadiusPanel = 28f;

    // Font sizes (one face: Noto Sans Regular, with the script fallbacks of each language).
    public const float FontDisplay = 88f;
    public const float FontTitle = 48f;
    public const float FontHeading = 40f;
    public const float FontButton = 34f;
    public const float FontBody = 32f;
    public const float FontNotice = 30f;
    public const float FontHud = 24f;
    public const float FontSmall = 22f;
    public const float FontMin = 18f;

    // Spacing.
    public const float Gap = 10f;
    public const float PaddingTight = 12f;
    public const float Padding = 16f;
    /// <summary>Distance of HUD pieces from the screen's edges.</summary>
    public const float Margin = 16f;

    // Widget sizes.
    public static readonly Vector2 PrimaryButtonSize = new(360f, 96f);
    public const float HudButtonWidth = 130f;
    public const float HudButtonHeight = 80f;
    public static readonly Vector2 HudButtonSize = new(HudButtonWidth, HudButtonHeight);
    /// <summary>Vertical distance between the centres of stacked HUD buttons.</summary>
    public const float HudButtonStep = 100f;
    public const float TileSize = 96f;
    public const float CloseSize = 64f;
    public const float ActionSize = 120f;
    public const float MainActionSize = 150f;
    public const float GaugeWidth = 190f;
    public const float GaugeHeight = 30f;
    public static readonly Vector2 GaugeSize = new(GaugeWidth, GaugeHeight);
    public const float GaugeInset = 4f;

    /// <summary>The first gauge's centre from the top; the next ones follow <see cref="GaugeStep"/> lower.</summary>
    public const float FirstGaugeY = -(Margin + 20f);

    /// <summary>Vertical distance between the centres of stacked gauges (the "+" beside each is a little taller than its track).</summary>
    public const float GaugeStep = 46f;
    public const float NoticeHeight = 48f;
    public const float NoticeStep = 56f;

    /// <summary>
    /// The widest a notice may be: the reference canvas less the HUD button column on the right and an equal
    /// margin on the left, with a clear gap, so a centred notice never reaches a corner button.
    /// </summary>
    public const float NoticeMaxWidth = 720f - 2f * (HudButtonColumn + 2f * Gap);

    /// <summary>The width the right-hand HUD button column takes from the edge, margin included.</summary>
    public const float HudButtonColumn = Margin + HudButtonWidth;
}
