using System.Numerics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Effects;

/// <summary>Reports every move of the main camera, as (old − new) in x and y, to the one listener the background installs.</summary>
public sealed class ParallaxCamera : SingletonBehaviour<ParallaxCamera>
{
    [NotCopied] public Action<float, float>? onCameraTranslate;
    public Vector3 oldPosition;

    protected override void OnStart() => oldPosition = Transform.Position;

    protected override void OnEndOfFrame()
    {
        var position = Transform.Position;
        if (position == oldPosition) return;
        PropagateMove();
    }

    public void PropagateMove()
    {
        var position = Transform.Position;
        onCameraTranslate?.Invoke(oldPosition.X - position.X, oldPosition.Y - position.Y);
        oldPosition = position;
    }
}
