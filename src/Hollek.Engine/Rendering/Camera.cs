using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;

namespace Hollek.Engine.Rendering;

/// <summary>
/// An orthographic camera at its object's x and y, looking along +z (higher z is farther). <see cref="orthographicSize"/>
/// is half the height of the view in world units; the width follows the aspect of the picture it
/// draws into (its target, else the screen) unless <see cref="aspect"/> fixes it. Cameras draw in
/// order of <see cref="depth"/>, low first; the main camera is the first enabled one tagged
/// "MainCamera", else the first enabled camera that draws to the screen.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float orthographicSize = 5f;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Fill the picture with <see cref="backgroundColor"/> before drawing; off for a camera drawn over another.</summary>
    public bool clearBackground = true;

    public float depth;

    /// <summary>Width over height of the view; 0 follows the picture it draws into.</summary>
    public float aspect;

    /// <summary>Draw into this picture instead of the screen.</summary>
    public RenderTarget? targetTexture;

    /// <summary>The pixel size the camera gives its target when enabled; (0, 0) leaves the target's size alone.</summary>
    public Vector2 targetSize;

    /// <summary>How renderers of one sorting layer and order are ordered; see <see cref="SortMode"/>.</summary>
    public TransparencySortMode transparencySortMode;

    /// <summary>The layers whose renderers this camera draws (a reflection needs only what it reflects).</summary>
    public LayerMask cullingMask = LayerMask.Everything;

    [NotCopied] internal long enableSequence;

    /// <summary>The sort mode in use: <see cref="TransparencySortMode.Default"/> is orthographic, as the camera is.</summary>
    public TransparencySortMode SortMode =>
        transparencySortMode == TransparencySortMode.Default ? TransparencySortMode.Orthographic : transparencySortMode;

    /// <summary>Width over height of the view in use.</summary>
    public float Aspect => aspect > 0f ? aspect : targetTexture?.Aspect ?? Runtime.GetSystem<Screen>().Aspect;

    public int PixelWidth => targetTexture?.Width ?? Runtime.GetSystem<Screen>().Width;

    public int PixelHeight => targetTexture?.Height ?? Runtime.GetSystem<Screen>().Height;

    /// <summary>The size of the view in world units.</summary>
    public Vector2 ViewSize => new(orthographicSize * 2f * Aspect, orthographicSize * 2f);

    /// <summary>The world point at the view's bottom-left corner.</summary>
    public Vector2 ViewMin => Transform.Position.XY() - ViewSize * 0.5f;

    protected internal override void OnEnable()
    {
        if (targetTexture is not null && targetSize.X >= 1f && targetSize.Y >= 1f) targetTexture.Resize((int)targetSize.X, (int)targetSize.Y);
        Runtime.GetSystem<RenderRegistry>().Add(this);
    }

    protected internal override void OnDisable() => Runtime.GetSystem<RenderRegistry>().Remove(this);

    /// <summary>Whether the renderer's object is on a layer this camera draws.</summary>
    public bool Draws(Renderer renderer) => cullingMask.Contains(renderer.GameObject.Layer);

    /// <summary>The main camera of the runtime's loaded scenes, or null.</summary>
    public static Camera? FindMain(Runtime runtime) => runtime.GetSystem<RenderRegistry>().MainCamera;

    /// <summary>A world point as a viewport point: (0, 0) bottom-left, (1, 1) top-right; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var size = ViewSize;
        var min = ViewMin;
        return new Vector3((world.X - min.X) / size.X, (world.Y - min.Y) / size.Y, world.Z - Transform.Position.Z);
    }

    /// <summary>A viewport point as a world point; z is the distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var size = ViewSize;
        var min = ViewMin;
        return new Vector3(min.X + viewport.X * size.X, min.Y + viewport.Y * size.Y, Transform.Position.Z + viewport.Z);
    }

    /// <summary>A world point in pixels from the bottom-left corner of the picture.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>A pixel point (from the bottom-left corner) as a world point; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    /// <summary>World units per pixel of the picture, vertically.</summary>
    public float UnitsPerPixel => orthographicSize * 2f / PixelHeight;
}
