using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Menu;

/// <summary>Marks the options screen's group of volume sliders; each slider is an <see cref="Options.VolumeSlider"/>.</summary>
public sealed class AudioMixerVolume : Component
{
}
