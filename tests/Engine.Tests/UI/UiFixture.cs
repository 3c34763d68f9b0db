/*
 * Builds a small canvas hierarchy in its own World for the UI tests, with sizes chosen so that
 * screen rectangles can be worked out by hand. The constructor sets the screen size first, then
 * nests panel, button and icon through Add, which tests also call to put further images on the
 * canvas.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A full-screen canvas with a panel, a button on the panel and an icon inside the button:
/// at scale 1 the button covers (10, 15) to (110, 65) and the icon (20, 25) to (100, 55).
/// </summary>
public sealed class UiFixture
{
    public UiFixture(int width = 540, int height = 960)
    {
        World = new World();
        World.Screen.SetSize(width, height);
        var canvasObject = World.CreateObject("canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        Raycaster = canvasObject.AddComponent<GraphicRaycaster>();
        canvasObject.AddComponent<RectTransform>();

        Panel = Add("panel", canvasObject, new Vector2(0, 0), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        // Both anchors sit in the panel's lower left corner, so (60, 40) is the button's centre
        // and half of 100 by 50 reaches out on each side.
        ButtonImage = Add("button", Panel.Object, Vector2.Zero, Vector2.Zero, new Vector2(60, 40), new Vector2(100, 50));
        Button = ButtonImage.Object.AddComponent<Button>();
        // Stretched over the button with a size delta of −20, the icon measures 100 − 20 by 50 −
        // 20 and keeps a 10-unit margin.
        Icon = Add("icon", ButtonImage.Object, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-20, -20));
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public GraphicRaycaster Raycaster { get; }
    public Image Panel { get; }
    public Image ButtonImage { get; }
    public Button Button { get; }
    public Image Icon { get; }

    public static Image Add(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 sizeDelta)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;
        return obj.AddComponent<Image>();
    }
}
