using System.Numerics;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Core.PositionValues;

/// <summary>
/// Carries an object in a straight line from one place to another over <see cref="duration"/>
/// seconds: once, over and over, or once and then gone with its own object. A duration that is not
/// positive is reported and nothing moves.
/// </summary>
public sealed class GameObjectPositionInterpolation : Component
{
    public Transform? start;
    public Transform? end;
    public Transform? target;
    public float duration;
    public bool deleteOnFinish;
    public bool repeat = true;
    private float elapsed;

    protected override void OnStart()
    {
        if (duration > 0f) return;
        LevelDataFault.Report(this, "duration", $"must be more than 0 seconds (it is {duration})");
        Enabled = false;
    }

    protected override void OnFrame()
    {
        elapsed += Time.DeltaTime;
        var t = elapsed / duration;
        if (t >= 1f)
        {
            if (deleteOnFinish)
            {
                Enabled = false;
                GameObject.Destroy();
                return;
            }
            if (!repeat) return;
        }
        if (start is not null && end is not null && target is not null)
            target.Position = Vector3.Lerp(start.Position, end.Position, MathF.Min(t, 1f));
        if (t >= 1f) elapsed = 0f;
    }

    public void ResetInterpolation() => elapsed = 0f;
}
