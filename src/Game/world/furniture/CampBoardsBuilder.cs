/*
 * Builds the camp's two notice boards in code and hands each back as a component with its
 * references filled in. Both start from Post, which stands the posts and planks, and Face, which
 * lays a canvas on the planks; the public builders then fill that canvas and assign the labels,
 * images and rows to the board component. Nothing here refreshes the boards later: the rival days
 * and the player's row are left blank for whoever holds the returned component.
 */
using System.Numerics;
using Campfire.Engine;
using Campfire.Engine.UI;
using Campfire.Game.Foundations;
using Campfire.Game.Scenes;
using Campfire.Game.UI;

namespace Campfire.Game.World;

/// <summary>
/// The camp's two boards on their posts: the information board with a row per missing child, and the
/// leaderboard with the rivals above the player's own row.
/// </summary>
public static class CampBoardsBuilder
{
    public const float RowHeight = 56f;
    /// <summary>
    /// Canvas units, not metres. Elements are placed from the centre of the face, so the top edge
    /// is at y = 210 and the bottom edge at y = -210.
    /// </summary>
    public static readonly Vector2 BoardSize = new(440f, 420f);
    /// <summary>
    /// The order matters: KidLook.ColorOf reads this array at the KidColor value minus one, so
    /// houses and keys take their colours from it too. BuildInformation makes one row per entry, so
    /// adding a colour also adds a row.
    /// </summary>
    public static readonly Color[] KidColors =
    {
        new(0.3f, 0.75f, 0.3f, 1f), new(0.85f, 0.25f, 0.2f, 1f), new(0.25f, 0.45f, 0.9f, 1f), new(0.95f, 0.82f, 0.2f, 1f),
    };

    public static Kelvo_BoardInformation BuildInformation(Transform parent, Vector3 position)
    {
        var root = Post(parent, "InformationBoard", position);
        var board = root.AddComponent<Kelvo_BoardInformation>();
        board.parentIndicator = FurnitureShapes.Anchor(root.Transform, 3.2f);
        var face = Face(root.Transform, "Rows");
        var rows = new IMissingChildRow?[KidColors.Length];
        for (var i = 0; i < KidColors.Length; i++)
        {
            // Rows step down by 86 from y = 150, giving 150, 64, -22 and -108 for four children. A
            // fifth would be centred at -194 and its portrait would reach -222, past the bottom
            // edge.
            var y = BoardSize.Y / 2f - 60f - i * (RowHeight + 30f);
            var portrait = UIBuilder.CreateImage("Child" + (i + 1), face, KidColors[i]);
            portrait.CornerRadius = RowHeight / 2f;
            portrait.RaycastTarget = false;
            portrait.Alpha = BoardChildRow.LockedAlpha;
            UiWidgets.Place(portrait.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(-60f, y), new Vector2(RowHeight, RowHeight));
            // A word, not a tick: the board's fonts have no tick glyph in any script.
            var mark = ScreenKit.Text("Found", face, "FOUND", UiStyle.FontHeading, new Vector2(90f, y), new Vector2(200f, RowHeight));
            mark.Color = UiStyle.Gold;
            mark.GameObject.SetActive(false);
            // The row sits on the portrait's object while the mark is a sibling under the face, so
            // the mark can be shown or hidden without touching the portrait.
            var row = portrait.GameObject.AddComponent<BoardChildRow>();
            row.portrait = portrait;
            row.foundMark = mark.GameObject;
            rows[i] = row;
        }

        // The first child's row is open from the start: nobody has to be found before it.
        (rows[0] as BoardChildRow)?.Unlock();
        board.childrenMissing = rows;
        return board;
    }

    /// <summary>
    /// Makes one line per rival in the order given, with the player's row below them. The day
    /// labels are stored under the same index as the rivals, so day i belongs to the name at i.
    /// </summary>
    public static Kelvo_LeaderBoard BuildLeaderboard(Transform parent, Vector3 position, IReadOnlyList<string> rivals)
    {
        var root = Post(parent, "Leaderboard", position);
        var leaderboard = root.AddComponent<Kelvo_LeaderBoard>();
        var face = Face(root.Transform, "Ranking");
        ScreenKit.Text("Title", face, "leaderboard_title", UiStyle.FontHud + 6f, new Vector2(0f, BoardSize.Y / 2f - 36f), new Vector2(BoardSize.X - 40f, 50f)).Color = UiStyle.Gold;
        var table = UIBuilder.CreateRect("Table", face);
        table.Stretch();
        leaderboard.board = table.GameObject;
        var days = new Label?[rivals.Count];
        for (var i = 0; i < rivals.Count; i++)
        {
            var y = BoardSize.Y / 2f - 90f - i * 46f;
            Cell(table, "Rival" + i, rivals[i], -40f, y, 220f, UIAlignment.MiddleLeft);
            days[i] = Cell(table, "RivalDay" + i, string.Empty, 150f, y, 80f, UIAlignment.MiddleRight);
        }

        // Continues the rivals' 46-unit steps with a further gap of 14. Six rivals put the
        // player's row at y = -170 and its panel's lower edge at -194, still on the board; a
        // seventh would push it off.
        var playerY = BoardSize.Y / 2f - 90f - rivals.Count * 46f - 14f;
        var mine = UiWidgets.HudPanel("You", table, UiStyle.RadiusSmall);
        UiWidgets.Place(mine.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, playerY), new Vector2(BoardSize.X - 30f, 48f));
        leaderboard.playerSttText = Cell(table, "Rank", string.Empty, -170f, playerY, 80f, UIAlignment.MiddleLeft);
        leaderboard.playerSttText.Color = UiStyle.Gold;
        var flag = UIBuilder.CreateImage("Flag", table, Color.White);
        flag.RaycastTarget = false;
        UiWidgets.Place(flag.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(-105f, playerY), new Vector2(40f, 28f));
        leaderboard.flag = flag;
        leaderboard.playerNameText = Cell(table, "Name", string.Empty, 10f, playerY, 180f, UIAlignment.MiddleLeft);
        leaderboard.playerDayText = Cell(table, "Day", string.Empty, 150f, playerY, 80f, UIAlignment.MiddleRight);
        leaderboard.botDayTexts = days;
        // The table starts hidden and is reached through leaderboard.board. The title hangs on the
        // face instead, so it stays visible meanwhile.
        table.GameObject.SetActive(false);
        return leaderboard;
    }

    private static Label Cell(RectTransform parent, string name, string text, float x, float y, float width, UIAlignment alignment)
    {
        var label = UiWidgets.Caption(name, parent, string.Empty, UiStyle.FontHud);
        label.Text = text;
        label.Alignment = alignment;
        UiWidgets.Place(label.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(width, 44f));
        return label;
    }

    /// <summary>Two posts and a plank board facing the fire.</summary>
    private static GameObject Post(Transform parent, string name, Vector3 position)
    {
        var root = GameObject.CreateChild(name, parent);
        root.Transform.Position = position;
        // Turned only after it has been moved, since the direction to the fire depends on where
        // the board stands.
        FurnitureShapes.FaceCamp(root.Transform);
        FurnitureShapes.Solid(root.Transform, "PostLeft", new Vector3(-1.1f, 1.1f, 0f), new Vector3(0.15f, 2.2f, 0.15f), FurnitureShapes.DarkPlank);
        FurnitureShapes.Solid(root.Transform, "PostRight", new Vector3(1.1f, 1.1f, 0f), new Vector3(0.15f, 2.2f, 0.15f), FurnitureShapes.DarkPlank);
        FurnitureShapes.Part(root.Transform, "Board", PrimitiveShape.Box, new Vector3(0f, 1.9f, 0f), new Vector3(2.3f, 2.2f, 0.08f), FurnitureShapes.Plank);
        return root;
    }

    private static RectTransform Face(Transform post, string name)
    {
        var canvas = UIBuilder.CreateWorldCanvas(name, post, BoardSize);
        // Centred on the planks at height 1.9. The planks are 0.08 thick, so their front is at z =
        // 0.04 and the canvas floats 0.02 before it; any closer and the two surfaces could flicker
        // or hide the text.
        canvas.Transform.LocalPosition = new Vector3(0f, 1.9f, 0.06f);
        canvas.ReferenceDistance = 6f;
        var back = UiWidgets.HudPanel("Back", canvas.RectTransform);
        back.RectTransform.Stretch();
        back.RaycastTarget = false;
        return canvas.RectTransform;
    }
}
