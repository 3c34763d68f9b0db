/*
 * Creates the widgets that a LevelScreen drives and wires their clicks back to it. Build makes the
 * look, panel, tiles, page controls, skins and Back button in turn, and stores the parts the
 * screen later changes in its fields and lists. Texts, stars and highlights start blank or
 * transparent here, because the screen's Refresh fills them by index each time it opens or
 * changes. OpenButton is separate: it hangs on the game panel, outside the screen it opens.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Rendering;
using Engine.UI;
using Kolvari.UI;
using Pelloran.Content.Play;
using Pelloran.Content.Scene;
using static Kolvari.UI.UiParts;

namespace Pelloran.Content.Menu;

/// <summary>
/// The level screen's panel, over every other: the title and the stars earned at the top, the page of levels
/// as a grid of tiles with page arrows below, the row of ball skins and the Back button at the bottom; and the
/// Levels button that opens it from the start of a level.
/// </summary>
public static class LevelScreenBuilder
{
    public const string PanelName = "Level Screen";
    public const string OpenButtonName = "Levels Button";
    public const string BackButtonName = "Back Button";
    public const string PreviousPageName = "Previous Page";
    public const string NextPageName = "Next Page";
    /// <summary>
    /// Shared by all the tiles, so the name alone does not pick one out; a tile is known by its
    /// index in the screen's cells.
    /// </summary>
    public const string CellName = "Level";
    public const string SkinName = "Skin";

    private static readonly Vector2 CellSize = new(88f, 76f);
    /// <summary>
    /// The pitch leaves 12 units between tiles across and 10 down, more than the 8 a frame adds, so
    /// the frames of neighbouring tiles do not touch.
    /// </summary>
    private const float CellPitchX = 100f, CellPitchY = 86f, GridTopY = 196f;
    private const float SkinSize = 48f, SkinPitch = 52f, SkinY = -218f;
    // The least font size that stays readable on the smallest screen the canvas fits.
    private const float SmallText = 27f;
    private static readonly Vector2 BackSize = new(200f, 60f);
    /// <summary>
    /// Added to the whole width and height, so 4 units of frame show on each side.
    /// </summary>
    private const float FrameGrowth = 8f;

    /// <summary>
    /// The colours go by position, so swapping two still compiles. The star colour is passed twice:
    /// two roles of the menu share it.
    /// </summary>
    public static MenuLook LookOf(UiLook look) => new(
        look.textColor, look.nextButtonColor, look.menuButtonColor, new Color(0.35f, 0.38f, 0.45f, 1f),
        look.results.starColor, look.results.starColor, look.results.emptyStarColor);

    /// <summary>
    /// The screen's skins must be set before this runs, since one swatch is made for each. Call it
    /// once per screen: the cells and skin views are appended to, and a second call would double
    /// them.
    /// </summary>
    public static void Build(SceneObject canvas, LevelScreen screen, UiLook uiLook)
    {
        var look = screen.look = LookOf(uiLook);
        var panel = Stretch(canvas, PanelName);
        screen.panel = panel.AddComponent<UIObject>();
        // Opaque, so the pause menu it may be opened from does not show through.
        Fill(panel, uiLook.shadeColor with { A = 0.97f });
        Caption(panel, "Title", Centre, new Vector2(0f, 300f), new Vector2(300f, 56f), "LEVELS", 44f, look.Text);
        screen.totalLabel = Caption(panel, "Stars Earned", Centre, new Vector2(0f, 256f), new Vector2(300f, 36f), "", 28f, look.Star);

        for (int i = 0; i < LevelPages.PerPage; i++)
        {
            // A copy for the click handler: the loop variable is shared by all the lambdas, so
            // without it each tile would ask for index 20, the value after the loop.
            int index = i;
            // Columns are centred on x = 0 and the row comes from whole-number division: tile 7 is
            // column 2 of row 1, at (0, 110).
            var at = new Vector2((i % LevelPages.Columns - (LevelPages.Columns - 1) / 2f) * CellPitchX, GridTopY - i / LevelPages.Columns * CellPitchY);
            screen.cells.Add(Cell(panel, at, look, () => screen.PlayTile(index)));
        }

        // 196 - 4 × 86 + 20 = -128: the last row's tiles end at -100, and the arrows, 50 high,
        // start at -103.
        float pageY = GridTopY - LevelPages.Rows * CellPitchY + 20f;
        screen.pageLabel = Caption(panel, "Page", Centre, new Vector2(0f, pageY), new Vector2(160f, 40f), "", SmallText, look.Text);
        screen.previousPage = ArrowButton(panel, PreviousPageName, new Vector2(-150f, pageY), "\u25C0", look, () => screen.TurnPage(-1));
        screen.nextPage = ArrowButton(panel, NextPageName, new Vector2(150f, pageY), "\u25B6", look, () => screen.TurnPage(1));

        Caption(panel, "Skins Title", Centre, new Vector2(0f, SkinY + 46f), new Vector2(300f, 34f), "BALLS", SmallText, look.Text);
        for (int i = 0; i < screen.skins.Count; i++)
        {
            int index = i;
            // Centred for whatever number of skins there is: four stand at -78, -26, 26 and 78.
            var at = new Vector2((i - (screen.skins.Count - 1) / 2f) * SkinPitch, SkinY);
            screen.skinViews.Add(Skin(panel, at, screen.skins[i], look, () => screen.ChooseSkin(index)));
        }

        // Made before the button so that it lies behind it. It stays transparent until Refresh
        // gives it the focus colour's alpha.
        var backFrame = Rect(panel, "Back Frame", Centre, new Vector2(0f, -305f), BackSize + new Vector2(FrameGrowth));
        screen.backFrame = Decoration(backFrame, look.Focus with { A = 0f });
        screen.back = TextButton(panel, BackButtonName, Centre, new Vector2(0f, -305f), BackSize, "BACK", 32f, look.Played, look.Text, screen.Close);
        // Matches the screen's IsOpen, false at the start; Open shows the panel once it has
        // refreshed it.
        panel.SetActive(false);
    }

    /// <summary>A small button at the top left of the game panel, there until the crowd starts.</summary>
    public static void OpenButton(SceneObject gamePanel, LevelScreen screen, UiLook look)
    {
        var button = TextButton(gamePanel, OpenButtonName, new Vector2(0f, 1f), new Vector2(72f, -140f), new Vector2(118f, 46f),
            "LEVELS", SmallText, look.menuButtonColor, look.textColor, screen.Open);
        // Goes on the button's own object, because the component switches off the object it sits
        // on.
        button.Object.AddComponent<HideOnFirstMove>();
    }

    private static LevelCellView Cell(SceneObject panel, Vector2 at, MenuLook look, Action onClick)
    {
        var frame = Decoration(Rect(panel, CellName + " Frame", Centre, at, CellSize + new Vector2(FrameGrowth)), look.Focus with { A = 0f });
        var tile = Rect(panel, CellName, Centre, at, CellSize);
        var face = Fill(tile, look.Played);
        var button = tile.AddComponent<Button>();
        button.OnClick.Add(onClick);
        var number = Caption(tile, "Number", Centre, new Vector2(0f, 10f), new Vector2(CellSize.X, 40f), "", 32f, look.Text);
        var stars = new List<Image>();
        // One image for each star a level can earn; Refresh colours the first ones, up to the
        // number earned, and hides all three on a locked level.
        for (int s = 0; s < 3; s++)
            stars.Add(Decoration(Rect(tile, "Star", Centre, new Vector2((s - 1) * 22f, -22f), new Vector2(20f, 20f)), look.EmptyStar, ImageShape.Star));
        return new LevelCellView { button = button, face = face, frame = frame, number = number, stars = stars };
    }

    private static SkinView Skin(SceneObject panel, Vector2 at, BallSkin skin, MenuLook look, Action onClick)
    {
        var frame = Decoration(Rect(panel, SkinName + " Frame", Centre, at, new Vector2(SkinSize + FrameGrowth)), look.Next with { A = 0f }, ImageShape.Ellipse);
        var swatch = Rect(panel, SkinName, Centre, at, new Vector2(SkinSize));
        // Holds the disc and its pattern marks together, so that a locked skin dims as a whole.
        var ball = new List<Image> { Fill(swatch, skin.Color, ImageShape.Ellipse) };
        swatch.AddComponent<Button>().OnClick.Add(onClick);
        // PatternMarks is lazy and creates its images only as AddRange goes through it. That must
        // happen before the caption is made, or the marks would cover the number.
        ball.AddRange(PatternMarks(swatch, skin));
        // Over the dimmed ball of a locked skin: the stars that unlock it, in the stars' gold.
        var stars = Caption(swatch, "Stars Needed", Centre, Vector2.Zero, new Vector2(SkinPitch, SmallText * 1.2f), "", SmallText, look.Star);
        return new SkinView { button = swatch.GetComponent<Button>()!, frame = frame, ball = ball, stars = stars };
    }

    /// <summary>The skin's pattern, roughly, out of the shapes the interface draws: enough to tell the skins apart.</summary>
    private static IEnumerable<Image> PatternMarks(SceneObject swatch, BallSkin skin)
    {
        var c = skin.PatternColor;
        // Dots are placed in fractions of this radius, 24: (-0.4, 0.3) becomes (-9.6, 7.2). A
        // pattern without a case below yields no marks and leaves the plain disc.
        float r = SkinSize / 2f;
        switch (skin.Pattern)
        {
            case SurfacePattern.Stripe:
                yield return Decoration(Rect(swatch, "Stripe", Centre, Vector2.Zero, new Vector2(SkinSize * 0.92f, SkinSize * 0.3f)), c);
                break;
            case SurfacePattern.Dots:
                foreach (var (x, y) in new[] { (-0.4f, 0.3f), (0.35f, 0.4f), (0f, -0.1f), (-0.3f, -0.5f), (0.45f, -0.35f) })
                    yield return Decoration(Rect(swatch, "Dot", Centre, new Vector2(x * r, y * r), new Vector2(r * 0.4f)), c, ImageShape.Ellipse);
                break;
            case SurfacePattern.TwoTone:
                // Runs from the centre to 14.4 on the right, so the left half keeps the skin's own
                // colour.
                yield return Decoration(Rect(swatch, "Half", Centre, new Vector2(r * 0.3f, 0f), new Vector2(r * 0.6f, SkinSize * 0.86f)), c, ImageShape.Ellipse);
                break;
            case SurfacePattern.Quarters:
                // Two crossed bands leave the skin's own colour in the four corners between them.
                yield return Decoration(Rect(swatch, "Band", Centre, Vector2.Zero, new Vector2(SkinSize * 0.3f, SkinSize * 0.96f)), c);
                yield return Decoration(Rect(swatch, "Band", Centre, Vector2.Zero, new Vector2(SkinSize * 0.96f, SkinSize * 0.3f)), c);
                break;
        }
    }

    private static Button ArrowButton(SceneObject panel, string name, Vector2 at, string arrow, MenuLook look, Action onClick) =>
        TextButton(panel, name, Centre, at, new Vector2(70f, 50f), arrow, 28f, look.Played, look.Text, onClick);
}
