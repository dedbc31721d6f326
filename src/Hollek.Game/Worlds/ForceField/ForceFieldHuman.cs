namespace Hollek.Game.Worlds.ForceField;

/// <summary>The shield as the human world shows it.</summary>
public sealed class ForceFieldHuman : ForceField
{
    protected override void FieldRegistration() => SpiritWorld.Instance?.RegisterHumanObject(this);
}
