using System.Numerics;
using Engine.Core;
using Engine.Mathx;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Kolvari.Helpers;
using Kolvari.UI.Game;
using static Kolvari.UI.UiParts;

namespace Pelloran.Playgrounds;

/// <summary>
/// What every playground scene has: the level and panel managers, a camera, and a canvas with
/// the caption at the top (what it shows, what the finger does, the keys, and a live line), plus
/// builders for the solid ground the playgrounds stand on.
/// </summary>
public sealed class PlaygroundStage
{
    public static readonly Color TextColor = new(1f, 1f, 1f);
    public static readonly Color StatusColor = new(1f, 0.86f, 0.35f);
    public static readonly Color ShadeColor = new(0.05f, 0.07f, 0.12f, 0.55f);

    /// <summary>Canvas units the caption takes at the top of the screen.</summary>
    public const float CaptionHeight = 124f;

    private PlaygroundStage(Camera camera, SceneObject canvas, PlaygroundCaption caption, PlaygroundUIManager ui)
    {
        Camera = camera;
        Canvas = canvas;
        Caption = caption;
        Panels = ui;
    }

    public Camera Camera { get; }

    /// <summary>The caption's canvas, which playgrounds add their own screen parts to.</summary>
    public SceneObject Canvas { get; }

    public PlaygroundCaption Caption { get; }
    public PlaygroundUIManager Panels { get; }

    /// <summary>The managers, a camera at a place and angle, and the caption of <paramref name="playground"/>.</summary>
    public static PlaygroundStage Build(World world, Playground playground, Vector3 cameraPosition, Vector3 cameraAngles, Color sky)
    {
        var managers = world.CreateObject("Playground Manager");
        managers.AddComponent<PlaygroundManager>();
        var ui = managers.AddComponent<PlaygroundUIManager>();

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Transform.Position = cameraPosition;
        cameraObject.Transform.EulerAngles = cameraAngles;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = sky;

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas { Scaling = CanvasScaling.FitReference, ReferenceResolution = LayoutSize });
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<GraphicRaycaster>();
        // Across the whole top edge, however wide the window is.
        var band = Rect(canvas, "Caption Band", Vector2.UnitY, new Vector2(0f, -CaptionHeight / 2f), new Vector2(0f, CaptionHeight));
        band.GetComponent<RectTransform>()!.AnchorMax = Vector2.One;
        Fill(band, ShadeColor).RaycastTarget = false;
        Line(band, "Title", -20f, playground.Title, 24f, TextColor);
        Line(band, "Gesture", -50f, playground.Gesture, 18f, TextColor);
        Line(band, "Keys", -76f, playground.KeyHelp, 18f, TextColor);
        var caption = band.AddComponent<PlaygroundCaption>();
        caption.statusLine = Line(band, "Status", -104f, "", 21f, StatusColor);
        return new PlaygroundStage(camera, canvas, caption, ui);
    }

    /// <summary>A hint at the bottom of the screen that the controller's first move takes away.</summary>
    public void Hint(string text)
    {
        var hint = Stretch(Canvas, "Hint Panel");
        Panels.gameHintPanel = hint.AddComponent<HintPanel>();
        Caption(hint, "Hint Text", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(500f, 44f), text, 30f, TextColor);
    }

    /// <summary>A solid box: drawn, and a collider the bodies stand on and the navigation mesh is built from.</summary>
    public static SceneObject Ground(SceneObject parent, string name, Vector3 centre, Vector3 size, Color color)
    {
        var box = Shapes.Box(parent, name, centre, size, color);
        box.AddComponent<BoxCollider>();
        return box;
    }

    private static Label Line(SceneObject band, string name, float y, string text, float size, Color color) =>
        Caption(band, name, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(530f, size * 1.3f), text, size, color);
}
