namespace Hollek.Game.Puzzles.Plates;

/// <summary>Marks a plate that sinks under the wanderer, whatever it drives.</summary>
public interface IPressurePlate
{
}
