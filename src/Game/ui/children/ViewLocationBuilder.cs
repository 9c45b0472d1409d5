using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.World;

namespace Campfire.Game.UI;

/// <summary>
/// The location view on the game's canvas: a map well with the camp in the middle and a mark per house, then a
/// row per child (its colour, its status, a tick once found) under a cover until it is that child's turn.
/// </summary>
public static class ViewLocationBuilder
{
    public const string Name = "view_location";
    public const string TitleTerm = "missing_children_title";
    public const float MapSize = 300f;
    public const float RowHeight = 84f;
    public const float RowStep = 100f;
    public const float MarkSize = 28f;
    public static readonly Vector2 PanelSize = new(620f, 1000f);

    /// <param name="houses">Each child's house on the ground plane, by colour.</param>
    /// <param name="mapRadius">Metres from the camp to the map well's edge.</param>
    public static Kelvo_UIViewLocation Build(RectTransform canvas, IReadOnlyDictionary<KidColor, Vector3> houses, float mapRadius)
    {
        var popup = ScreenKit.Popup<Kelvo_UIViewLocation>(Name, canvas, TitleTerm, PanelSize, out var panel);
        popup.btnClose = ScreenKit.CloseButton(panel);
        var map = ScreenKit.Box("Map", panel, UiStyle.Well, new Vector2(0f, 220f), new Vector2(MapSize, MapSize), UiStyle.RadiusTile);
        map.RaycastTarget = false;
        var camp = ScreenKit.Box("Camp", map.RectTransform, UiStyle.Ember, Vector2.Zero, new Vector2(MarkSize, MarkSize), MarkSize / 2f);
        camp.RaycastTarget = false;

        var colours = Enum.GetValues<KidColor>();
        popup.uiChildrenMissing = new Kelvo_UIChildrenMissing?[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            var row = Row(panel, colours[i], new Vector2(0f, 20f - i * RowStep));
            if (houses.TryGetValue(colours[i], out var house)) row.mapMarker = Mark(map.RectTransform, colours[i], house, mapRadius);
            popup.uiChildrenMissing[i] = row;
        }

        return popup;
    }

    private static Kelvo_UIChildrenMissing Row(RectTransform panel, KidColor kidColor, Vector2 position)
    {
        var width = PanelSize.X - 2f * ScreenKit.PanelInset;
        var back = ScreenKit.Box("Child" + (int)kidColor, panel, UiStyle.Well, position, new Vector2(width, RowHeight), UiStyle.Radius);
        back.RaycastTarget = false;
        var rect = back.RectTransform;
        var face = ScreenKit.Box("Face", rect, KidLook.ColorOf(kidColor), new Vector2(-width / 2f + 50f, 0f), new Vector2(60f, 60f), 30f);
        face.RaycastTarget = false;
        var status = ScreenKit.Text("Status", rect, string.Empty, UiStyle.FontBody, new Vector2(20f, 0f), new Vector2(300f, RowHeight - 16f));
        status.Text = Engine.Localization.Lang.Translate(Kelvo_UIChildrenMissing.MissingTerm);
        // A gold badge rather than a tick glyph, which the interface's font does not carry.
        var tick = ScreenKit.Box("Found", rect, UiStyle.Gold, new Vector2(width / 2f - 50f, 0f), new Vector2(36f, 36f), 18f);
        tick.RaycastTarget = false;
        tick.GameObject.SetActive(false);

        var cover = ScreenKit.Box("Locked", rect, UiStyle.PopupPanel, Vector2.Zero, new Vector2(width, RowHeight), UiStyle.Radius);
        cover.RaycastTarget = false;
        var mystery = ScreenKit.Text("Mystery", cover.RectTransform, string.Empty, UiStyle.FontHeading, Vector2.Zero, new Vector2(120f, RowHeight));
        mystery.Text = "?";
        mystery.Color = UiStyle.Ash;

        var row = back.GameObject.AddComponent<Kelvo_UIChildrenMissing>();
        row.statusText = status;
        row.locked = cover.GameObject;
        row.foundMark = tick.GameObject;
        return row;
    }

    /// <summary>A house's mark on the map well: east to the right, north up, hidden until the child's row opens.</summary>
    private static GameObject Mark(RectTransform map, KidColor kidColor, Vector3 house, float mapRadius)
    {
        var scale = (MapSize / 2f - MarkSize) / MathF.Max(mapRadius, 1f);
        var at = new Vector2(house.X, house.Z) * scale;
        var mark = ScreenKit.Box("House" + (int)kidColor, map, KidLook.ColorOf(kidColor), at, new Vector2(MarkSize, MarkSize), UiStyle.RadiusSmall);
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }
}
