using Hollek.Engine.Scenes;
using Hollek.Engine.UI;

namespace Hollek.Game.Audio;

/// <summary>
/// The sounds of one menu button: the select sound when the focus comes to it, and the confirm
/// sound (the back sound, with <see cref="back"/>) when it is pressed. A menu's buttons are
/// quiet for their first <see cref="QuietSeconds"/>, so that the focus a menu gives as it opens
/// makes no sound; the count is in real time, so it runs on while the game is paused.
/// </summary>
public sealed class ButtonSounds : Component, ISelectHandler
{
    public const float QuietSeconds = 2.9f;

    public bool back;

    private float elapsed;
    [NotCopied] private Button? button;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        if (button is null) return;
        // Held for the button's whole life: a press that closes its own screen still sounds. A copy
        // of a live button arrives already listening, so the listener is never added twice.
        button.Clicked -= PlayPressSound;
        button.Clicked += PlayPressSound;
    }

    protected override void OnFrame() => elapsed += Time.UnscaledDeltaTime;

    protected override void OnDestroy()
    {
        if (button is not null) button.Clicked -= PlayPressSound;
    }

    public void OnSelect() => PlaySelectSound();

    public void PlaySelectSound()
    {
        if (GameObject.ActiveInHierarchy && elapsed > QuietSeconds) UISounds.Instance?.PlaySelectSound();
    }

    private void PlayPressSound()
    {
        var sounds = UISounds.Instance;
        if (sounds is null) return;
        if (back) sounds.PlayBackSound();
        else sounds.PlayConfirmSound();
    }
}
