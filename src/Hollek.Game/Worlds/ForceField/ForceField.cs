using Hollek.Engine.Mathematics;
using Hollek.Engine.Rendering.Effects;

namespace Hollek.Game.Worlds.ForceField;

/// <summary>
/// The shield's look in one world: a plasma-shield sprite that fades with its world. It may only
/// grow brighter while the field is up.
/// </summary>
public class ForceField : Incarnation
{
    protected PlasmaShieldEffect? plasmaShield;

    protected override void StartUp()
    {
        plasmaShield = GetComponent<PlasmaShieldEffect>();
        base.StartUp();
        FieldRegistration();
        DisablePlasmaShield();
    }

    /// <summary>Registers the shield with its world; the base belongs to none.</summary>
    protected virtual void FieldRegistration()
    {
    }

    public void DisablePlasmaShield()
    {
        if (plasmaShield is not null)
        {
            plasmaShield.alpha = 0f;
            plasmaShield.Enabled = false;
        }
        if (sprite is not null) sprite.Enabled = false;
    }

    protected override Color GetColor() => new(0f, 0f, 0f, plasmaShield?.alpha ?? 0f);

    protected override void SetColor(float alpha)
    {
        var current = plasmaShield?.alpha ?? 0f;
        // The field's own state, not the controller's flag: that is up only while the shield is raised or lowered.
        if (HollekForceFieldController.Instance is { ForceFieldActivated: false } && alpha > current) return;
        if (alpha <= 0f)
        {
            DisablePlasmaShield();
            return;
        }
        if (plasmaShield is null) return;
        if (!plasmaShield.Enabled && sprite is { Enabled: false })
        {
            plasmaShield.Enabled = true;
            sprite.Enabled = true;
        }
        plasmaShield.alpha = alpha;
    }
}
