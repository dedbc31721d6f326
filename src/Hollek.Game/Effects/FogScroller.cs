using System.Numerics;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>
/// Scrolls a strip of fog sideways without end: a copy of the strip continues it to the right, and
/// the pair jumps back by one strip's width as it goes, so the seam never shows. With
/// <see cref="bounce"/> the strip drifts one width either way and back instead.
/// </summary>
public sealed class FogScroller : Component
{
    public float scrollSpeed;
    public bool inverse;
    public bool bounce;
    public float distance;

    private Vector3 startPosition;
    private float travelDist;
    private float bounceDir = 1f;

    protected override void OnStart()
    {
        startPosition = Transform.Position;
        travelDist = GetComponent<SpriteRenderer>()?.Bounds.Size.X ?? 0f;
        bounceDir = 1f;
        if (travelDist <= 0f)
        {
            // Nothing to repeat: a strip with no width would divide by zero every frame.
            Log.Warning($"{this}: the sprite has no width to scroll; the fog stays where it is.");
            Enabled = false;
            return;
        }
        var copy = Runtime.Instantiate(GameObject, Transform.Position + new Vector3(travelDist, 0f, 0f), Transform.Rotation);
        if (copy.GetComponent<FogScroller>() is { } scroller)
        {
            // Switched off first, so that it never starts and copies itself in turn.
            scroller.Enabled = false;
            scroller.Destroy();
        }
        copy.Transform.SetParent(Transform, worldPositionStays: true);
    }

    protected override void OnFrame()
    {
        if (bounce)
        {
            var x = Transform.Position.X;
            if ((bounceDir > 0f && x >= startPosition.X + travelDist) || (bounceDir < 0f && x <= startPosition.X - travelDist)) bounceDir = -bounceDir;
            Transform.Translate(new Vector3(bounceDir * scrollSpeed * Time.DeltaTime, 0f, 0f));
            return;
        }
        var offset = Mathf.Repeat(Time.GameTime * scrollSpeed, travelDist);
        Transform.Position = startPosition + new Vector3((inverse ? -1f : 1f) * offset, 0f, 0f);
    }
}
