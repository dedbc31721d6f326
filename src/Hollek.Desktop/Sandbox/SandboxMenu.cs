using Hollek.Engine.Audio;
using Hollek.Engine.Rendering;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Desktop.Sandbox;

/// <summary>
/// The sandbox's button menu: selects <see cref="firstSelected"/> so that the arrow keys (or the
/// d-pad) move between the buttons and Enter presses one; the buttons' onClick calls the methods
/// below, which switch the screen effects and the hum and tell what they did in <see cref="status"/>.
/// </summary>
public sealed class SandboxMenu : Component
{
    public Button? firstSelected;
    public VignetteEffect? vignette;
    public ToneMappingEffect? toneMapping;
    public AudioSource? hum;
    public AudioSource? click;
    public Engine.UI.Text? status;

    protected override void OnStart()
    {
        firstSelected?.Select();
        Show("Arrows choose, Enter presses");
    }

    public void ToggleVignette()
    {
        if (vignette is null) return;
        vignette.Enabled = !vignette.Enabled;
        Pressed($"Vignette {(vignette.Enabled ? "on" : "off")}");
    }

    public void ToggleToneMapping()
    {
        if (toneMapping is null) return;
        toneMapping.Enabled = !toneMapping.Enabled;
        Pressed($"Tone mapping {(toneMapping.Enabled ? "on" : "off")}");
    }

    public void ToggleHum()
    {
        if (hum is null) return;
        if (hum.IsPlaying) hum.Stop();
        else hum.Play();
        Pressed($"Hum {(hum.IsPlaying ? "on" : "off")}");
    }

    private void Pressed(string what)
    {
        click?.PlayOneShot(click.clip);
        Show(what);
    }

    private void Show(string what)
    {
        if (status is not null) status.text = what;
    }
}
