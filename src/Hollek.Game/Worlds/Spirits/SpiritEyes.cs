using System.Numerics;
using Hollek.Engine.Animation;
using Hollek.Engine.Mathematics;
using Hollek.Engine.Physics;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;
using Hollek.Game.Core.PositionValues;
using Hollek.Game.Core.Triggers;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>
/// Eyes in a zone that wake as the wanderer steps in and doze off as he leaves; while he is inside
/// they turn and slide with his place across the zone (the <see cref="PositionValueNormalizer"/>
/// beside them) and face him. They are seen only near him: more than
/// <see cref="VisibleDistance"/> away every sprite of the eyes' group is hidden, and shown again
/// when he comes back.
/// </summary>
public sealed class SpiritEyes : DoubleEndedTriggerBehaviour
{
    public const float VisibleDistance = 10f;

    public Transform? eyes;
    public Animator? animator;
    public float minPosX;
    public float maxPosX;
    public float minAngle;
    public float maxAngle;

    [NotCopied] private PositionValueNormalizer? normalizer;
    [NotCopied] private BoxCollider? zone;
    [NotCopied] private readonly List<SpriteRenderer> group = new();
    private bool hidden;

    /// <summary>Whether the eyes' group is hidden because the wanderer is far away.</summary>
    public bool Hidden => hidden;

    protected override void OnStart()
    {
        normalizer = GetComponent<PositionValueNormalizer>();
        zone = GetComponent<BoxCollider>();
        if (normalizer is null) LevelDataFault.Report(this, "normalizer", "needs a PositionValueNormalizer on its object");
        if (zone is null) LevelDataFault.Report(this, "zone", "needs a BoxCollider on its object");
        (Transform.Parent ?? Transform).GameObject.GetComponentsInChildren(group, includeInactive: true);
    }

    public override void TriggerEnterAction() => animator?.Play(AnimationNames.AWAKE);

    public override void TriggerExitAction() => animator?.Play(AnimationNames.TO_SLEEP);

    protected override void OnFrame()
    {
        var marker = HollekMarker.Instance;
        if (marker is null) return;
        // The level once destroyed the eyes here, so they never came back: they are hidden instead.
        Show(MathF.Abs(marker.Transform.Position.X - Transform.Position.X) <= VisibleDistance);
        if (!entered || eyes is null || normalizer is null) return;
        SetRotation();
        SetPosition();
        AdjustLocalScale();
    }

    public void SetRotation()
    {
        var euler = eyes!.EulerAngles;
        eyes.EulerAngles = new Vector3(euler.X, euler.Y, Mathf.Lerp(minAngle, maxAngle, normalizer!.value));
    }

    public void SetPosition()
    {
        var local = eyes!.LocalPosition;
        eyes.LocalPosition = local with { X = Mathf.Lerp(minPosX, maxPosX, normalizer!.value) };
    }

    /// <summary>Turns the eyes towards the wanderer: right of the zone's centre they face right (negative x scale), left of it left.</summary>
    public void AdjustLocalScale()
    {
        var x = HollekMarker.Instance!.Transform.Position.X;
        var centre = zone?.Bounds.Center.X ?? Transform.Position.X;
        var scale = eyes!.LocalScale.X;
        if ((x > centre && scale > 0f) || (x < centre && scale < 0f)) Flip();
    }

    public void Flip()
    {
        var scale = eyes!.LocalScale;
        eyes.LocalScale = scale with { X = -scale.X };
    }

    private void Show(bool near)
    {
        if (hidden == !near) return;
        hidden = !near;
        foreach (var sprite in group) sprite.Enabled = near;
    }
}
