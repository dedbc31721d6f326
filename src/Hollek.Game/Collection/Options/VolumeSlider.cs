using System.Globalization;
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Collection.Options;

/// <summary>The slider of one mixer group's volume: it shows the saved volume when it appears, and every move stores and applies it.</summary>
public sealed class VolumeSlider : Component
{
    public AudioGroup group = AudioGroup.Master;

    /// <summary>Shows the volume in per cent, if set.</summary>
    public Text? valueText;

    [NotCopied] private Slider? slider;
    [NotCopied] private Action<float>? onValueChanged;

    protected override void OnEnable()
    {
        slider ??= GetComponent<Slider>();
        if (slider is null)
        {
            Log.Error($"{GameObject.Path}: VolumeSlider needs a Slider on its object");
            return;
        }
        var level = Runtime.GetSystem<GameSettings>().Volume(group);
        slider.SetValueWithoutNotify(slider.minValue + level * (slider.maxValue - slider.minValue));
        Show(level);
        onValueChanged ??= _ => Store();
        slider.ValueChanged += onValueChanged;
    }

    protected override void OnDisable()
    {
        if (slider is not null && onValueChanged is not null) slider.ValueChanged -= onValueChanged;
    }

    private void Store()
    {
        if (slider is null) return;
        Runtime.GetSystem<GameSettings>().SetVolume(group, slider.NormalizedValue);
        Show(slider.NormalizedValue);
    }

    private void Show(float level)
    {
        if (valueText is not null) valueText.text = MathF.Round(level * 100f).ToString(CultureInfo.InvariantCulture) + " %";
    }
}
