using System.Numerics;
using Fruitfall.Engine.Physics;
using Fruitfall.Engine.Rendering;
using Fruitfall.Engine.Scenes;
using Fruitfall.Gameplay.Hooks;

namespace Fruitfall.Gameplay.Board;

/// <summary>
/// The play field in world units: a tall open container centred on the portrait view, the drop column above it and
/// the danger lines near its top. <see cref="Build"/> lays it out in a scene with its camera, colliders and anchors.
/// </summary>
public static class BoardLayout
{
    /// <summary>
    /// Half the view's height: the 9:16 canvas shows 9.9 by 17.6 units, so that the container, the item ladder and the
    /// booster buttons all stand above the band at the bottom that a banner ad takes.
    /// </summary>
    public const float CameraSize = 8.8f;

    /// <summary>The height the camera looks at: a little below the container's middle, which lifts the board clear of the banner.</summary>
    public const float CameraCenterY = -0.5f;

    public const float InnerHalfWidth = 2.8f;
    public const float FloorY = -5.2f;
    public const float WallThickness = 0.5f;
    /// <summary>Top of the walls' colliders: well above the drop point, so nothing leaves over a wall.</summary>
    public const float WallTopY = 20f;

    /// <summary>Top of the drawn walls: a little above the deadline, so the waiting fruit hangs over the box.</summary>
    public const float VisibleWallTopY = 3.1f;

    /// <summary>The deadline: a landed fruit above it for too long loses the run.</summary>
    public const float TopBorderY = 2.4f;

    /// <summary>The danger warning starts above this line.</summary>
    public const float WarningLineY = 1.4f;

    /// <summary>Where the top of a waiting fruit hangs.</summary>
    public const float SpawnPointY = 4.1f;

    /// <summary>How far from the centre the drop column reaches.</summary>
    public const float DropColumnHalfWidth = 2.35f;

    public const string FloorTag = MergeRules.BottomBorderTag;

    /// <summary>True when a point lies inside the container (between the walls, above the floor, below the walls' top).</summary>
    public static bool IsInside(Vector2 point, float margin = 0f) =>
        point.X >= -InnerHalfWidth - margin && point.X <= InnerHalfWidth + margin && point.Y >= FloorY - margin && point.Y <= WallTopY + margin;

    /// <summary>Builds the play field in a scene: camera, backdrop, container with its colliders, and the anchors.</summary>
    public static GamePlayView Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        scene.Add(cameraObject);
        cameraObject.Transform.Position = new Vector2(0f, CameraCenterY);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.FromHex("#FFE3C4");
        // A window narrower than 9:16 shows the same width of the box.
        cameraObject.AddComponent<ResponsiveGameplayCamera>();

        var root = new GameObject("GamePlay");
        scene.Add(root);
        var backdrop = root.AddComponent<GradientBackdrop>();
        backdrop.Top = Color.FromHex("#FFD1A6");
        backdrop.Bottom = Color.FromHex("#F48FB1");

        var background = new GameObject("BackgroundGameplay", root.Transform);
        background.Transform.Position = new Vector2(0f, CameraCenterY);
        var backgroundRenderer = background.AddComponent<SpriteRenderer>();
        backgroundRenderer.SortingLayer = -10;
        background.AddComponent<Hooks.CoverCameraView>();

        // The container: a pale glass back, rounded walls and a floor, drawn behind the fruits.
        Shape(root, "ContainerBack", new Vector2(0f, (FloorY + VisibleWallTopY) / 2f), new Vector2(InnerHalfWidth * 2f, VisibleWallTopY - FloorY), Color.FromHex("#FFF8EE").WithAlpha(0.78f), -5, ShapeKind.RoundedRectangle, 0.35f);
        Shape(root, "ContainerShade", new Vector2(0f, FloorY + 1.2f), new Vector2(InnerHalfWidth * 2f, 2.4f), Color.FromHex("#FFD9B8").WithAlpha(0.45f), -4, ShapeKind.RoundedRectangle, 0.3f);
        var wallColor = Color.FromHex("#B5651D");
        var wallHeight = VisibleWallTopY - FloorY + WallThickness;
        var wallCenterY = (VisibleWallTopY + FloorY - WallThickness) / 2f;
        Wall(root, "LeftWall", new Vector2(-InnerHalfWidth - WallThickness / 2f, wallCenterY), new Vector2(WallThickness, wallHeight), wallColor, "Wall", -Vector2.UnitX);
        Wall(root, "RightWall", new Vector2(InnerHalfWidth + WallThickness / 2f, wallCenterY), new Vector2(WallThickness, wallHeight), wallColor, "Wall", Vector2.UnitX);
        Wall(root, "Floor", new Vector2(0f, FloorY - WallThickness / 2f), new Vector2(InnerHalfWidth * 2f + WallThickness * 2f, WallThickness), wallColor.Shade(-0.12f), FloorTag, -Vector2.UnitY);
        // The walls go on, unseen, above their drawn tops: a fruit flung up comes back into the box.
        var guardHeight = WallTopY - VisibleWallTopY;
        Guard(root, "LeftGuard", new Vector2(-InnerHalfWidth - WallThickness / 2f, VisibleWallTopY + guardHeight / 2f), new Vector2(WallThickness, guardHeight));
        Guard(root, "RightGuard", new Vector2(InnerHalfWidth + WallThickness / 2f, VisibleWallTopY + guardHeight / 2f), new Vector2(WallThickness, guardHeight));
        Shape(root, "LeftWallShine", new Vector2(-InnerHalfWidth - WallThickness * 0.62f, wallCenterY), new Vector2(0.09f, wallHeight - 0.4f), Color.White.WithAlpha(0.35f), 2, ShapeKind.RoundedRectangle, 0.04f);
        Shape(root, "RightWallShine", new Vector2(InnerHalfWidth + WallThickness * 0.38f, wallCenterY), new Vector2(0.09f, wallHeight - 0.4f), Color.White.WithAlpha(0.35f), 2, ShapeKind.RoundedRectangle, 0.04f);

        var warning = DashedLine(root, "WarningLine", WarningLineY, Color.FromHex("#FF7043").WithAlpha(0.7f));
        var topBorder = Shape(root, "TopBorder", new Vector2(0f, TopBorderY), new Vector2(InnerHalfWidth * 2f, 0.09f), Color.FromHex("#E53935"), 3, ShapeKind.RoundedRectangle, 0.04f);
        topBorder.GameObject.SetActive(false);

        var spawnPoint = new GameObject("SpawnPoint", root.Transform);
        spawnPoint.Transform.Position = new Vector2(0f, SpawnPointY);
        var aiming = new GameObject("AimingLine", spawnPoint.Transform);
        aiming.Transform.LocalPosition = Vector2.Zero;
        var aimingLine = aiming.AddComponent<ShapeRenderer>();
        aimingLine.Shape = ShapeKind.Line;
        aimingLine.LineEnd = new Vector2(0f, FloorY - SpawnPointY);
        aimingLine.OutlineWidth = 0.05f;
        aimingLine.Color = Color.White.WithAlpha(0.6f);
        aimingLine.SortingOrder = 1;
        aiming.SetActive(false);
        var left = new GameObject("LeftLine", root.Transform);
        left.Transform.Position = new Vector2(-DropColumnHalfWidth, SpawnPointY);
        var right = new GameObject("RightLine", root.Transform);
        right.Transform.Position = new Vector2(DropColumnHalfWidth, SpawnPointY);

        var view = root.AddComponent<GamePlayView>();
        view.SpawnPoint = spawnPoint.Transform;
        view.AimingLine = aiming.Transform;
        view.LeftLine = left.Transform;
        view.RightLine = right.Transform;
        view.TopBorderVisual = topBorder;
        view.WarningLine = warning;
        view.BackgroundGameplay = backgroundRenderer;
        return view;
    }

    private static ShapeRenderer Shape(GameObject parent, string name, Vector2 position, Vector2 size, Color color, int order, ShapeKind kind, float corner)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.Position = position;
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
        shape.CornerRadius = corner;
        shape.SortingOrder = order;
        return shape;
    }

    /// <summary>
    /// The camera the lose screen photographs the box with: framed on the container from its floor to the spawn point,
    /// switched off until a picture is taken. It draws what the board's camera draws, on the same background.
    /// </summary>
    public static CaptureCamera BuildCaptureCamera(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var board = scene.FindObjectOfType<Camera>();
        var go = new GameObject("CaptureCamera");
        go.SetActive(false);
        scene.Add(go);
        go.Transform.Position = new Vector2(0f, (FloorY - 0.5f + SpawnPointY + 0.4f) / 2f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = (SpawnPointY + 0.4f - (FloorY - 0.5f)) / 2f;
        if (board != null)
        {
            camera.BackgroundColor = board.BackgroundColor;
            camera.CullingMask = board.CullingMask;
            // Before the board's camera, so the frame's own drawing follows in the frame's target.
            camera.Depth = board.Depth - 1;
        }
        return go.AddComponent<CaptureCamera>();
    }

    /// <summary>How deep the walls' and the floor's colliders reach beyond what is drawn, outward.</summary>
    public const float ColliderDepth = 3f;

    private static void Wall(GameObject parent, string name, Vector2 position, Vector2 size, Color color, string tag, Vector2 outward)
    {
        var shape = Shape(parent, name, position, size, color, 1, ShapeKind.RoundedRectangle, WallThickness / 2f);
        shape.GameObject.Tag = tag;
        // Thick colliders: a big fruit grown in with its centre low, or pressed by the pile, cannot pass through.
        var collider = shape.GameObject.AddComponent<BoxCollider>();
        collider.Size = size + new Vector2(MathF.Abs(outward.X), MathF.Abs(outward.Y)) * ColliderDepth;
        collider.Offset = outward * (ColliderDepth / 2f);
        collider.Friction = 0.3f;
    }

    private static void Guard(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var guard = new GameObject(name, parent.Transform) { Tag = "Wall" };
        guard.Transform.Position = position;
        var collider = guard.AddComponent<BoxCollider>();
        var outward = position.X < 0f ? -1f : 1f;
        collider.Size = size + new Vector2(ColliderDepth, 0f);
        collider.Offset = new Vector2(outward * ColliderDepth / 2f, 0f);
        collider.Friction = 0.3f;
    }

    private static Transform DashedLine(GameObject parent, string name, float y, Color color)
    {
        var line = new GameObject(name, parent.Transform);
        line.Transform.Position = new Vector2(0f, y);
        const int dashes = 14;
        var step = InnerHalfWidth * 2f / dashes;
        for (var i = 0; i < dashes; i++)
        {
            var dash = new GameObject("Dash", line.Transform);
            dash.Transform.LocalPosition = new Vector2(-InnerHalfWidth + step * (i + 0.5f), 0f);
            var shape = dash.AddComponent<ShapeRenderer>();
            shape.Shape = ShapeKind.RoundedRectangle;
            shape.Size = new Vector2(step * 0.55f, 0.07f);
            shape.CornerRadius = 0.035f;
            shape.Color = color;
            shape.SortingOrder = 2;
        }
        return line.Transform;
    }
}
