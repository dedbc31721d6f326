namespace Hollek.Game.Worlds.ForceField;

/// <summary>The shield as the spirit world shows it.</summary>
public sealed class ForceFieldSpirit : ForceField
{
    protected override void FieldRegistration() => SpiritWorld.Instance?.RegisterSpirit(this);
}
