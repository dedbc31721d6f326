using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Player.Presentation;

/// <summary>The wanderer's drop shadow: it follows him at an offset and mirrors his animations.</summary>
public sealed class HollekShadow : SingletonBehaviour<HollekShadow>
{
    public float xOffset;
    public float yOffset;
    [NotCopied] private Animator? animator;

    public Animator? Animator => EngineObject.IsLive(animator) ? animator : animator = GetComponent<Animator>();

    protected override void OnCreate()
    {
        var idle = Runtime.FindObjectOfType<IdleAnimationStarter>();
        if (idle is not null) idle.shadow = this;
    }

    protected override void OnFrame()
    {
        var marker = HollekMarker.Instance;
        if (marker is null) return;
        var p = marker.Transform.Position;
        Transform.Position = new Vector3(p.X - xOffset, p.Y - yOffset, p.Z);
    }
}
