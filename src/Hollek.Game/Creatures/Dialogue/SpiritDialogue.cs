/*
 * Plays a list of localized phrases through one text element, paced by frame time. StartDialogue
 * prepares phrase 0 and sets playDialogue, without which OnFrame does nothing. OnFrame then counts
 * elapsed time and advances through NextPhrase, which prepares the following phrase or, past the
 * last, calls EndDialogue. That method hands back the input and the spirit world's CanEnter that
 * DialogueInitiate takes before the talk, so a talk must finish through it.
 */
using Hollek.Engine.Audio;
using Hollek.Engine.Input;
using Hollek.Engine.Scenes;
using Hollek.Engine.UI;
using Hollek.Game.Core;
using Hollek.Game.Hints;
using Hollek.Game.Localization;
using Hollek.Game.Worlds;

namespace Hollek.Game.Creatures.Dialogue;

/// <summary>
/// A spirit's spoken passage: its phrases (language keys) shown one after another in upper case,
/// whole or a word every <see cref="pausesSec"/>, each phrase or word with a random voice sound.
/// A tap more than 0.2 s after the last step skips to the next phrase. The wanderer's controls
/// are frozen while it runs; at its end they come back, he may leave the spirit world again, and
/// <see cref="finishCallback"/> hears "DialogueFinish".
/// </summary>
public sealed class SpiritDialogue : Component, IHintedTask
{
    private const string FinishMessage = "DialogueFinish";
    private const float TapSkipDelay = 0.2f;

    public List<string> phrases = new();
    public List<AudioSource> phraseSounds = new();
    public float pausesSec;
    public bool disableController = true;
    public Text? text;
    public bool wordByword;
    public GameObject? finishCallback;

    private int currentPhraseId;
    private string[] phraseWords = Array.Empty<string>();
    private bool playDialogue;
    /// <summary>
    /// Seconds since the last word or phrase step, so in word mode the tap delay restarts with each
    /// word.
    /// </summary>
    private float elapsed;
    private int currentWord;

    public bool Playing => playDialogue;

    public event Action? Done;

    protected override void OnStart()
    {
        text ??= GetComponent<Text>();
        ResetDialogue();
        if (phrases.Count == 0) LevelDataFault.Report(this, nameof(phrases), "a dialogue needs at least one phrase");
        if (phraseSounds.Count == 0) LevelDataFault.Report(this, nameof(phraseSounds), "a dialogue needs at least one voice sound");
    }

    protected override void OnFrame()
    {
        if (!playDialogue) return;
        elapsed += Time.DeltaTime;
        // With pausesSec 0.5 a two-word phrase shows its words at 0.5 and 1.0 s, stays whole until
        // 1.5 s, and the next phrase's first word comes at 2.0 s.
        if (wordByword && elapsed >= pausesSec)
        {
            if (currentWord < phraseWords.Length)
            {
                SetText(Shown + " " + phraseWords[currentWord++]);
                PlayVoice();
            }
            else
            {
                NextPhrase();
            }
        }
        else if (elapsed >= pausesSec || (Tapped() && elapsed > TapSkipDelay))
        {
            NextPhrase();
            elapsed = 0f;
        }
        // Restarts the pause after a word step; the tap branch has already reset it.
        if (elapsed >= pausesSec) elapsed = 0f;
    }

    public void StartDialogue()
    {
        currentPhraseId = 0;
        elapsed = 0f;
        currentWord = 0;
        if (disableController) HollekUtil.DisableInput();
        // Checked after input is disabled: with no phrase to play, EndDialogue still releases the
        // controls and notifies the listeners.
        if (phrases.Count == 0)
        {
            EndDialogue();
            return;
        }
        PreparePhrase(0);
        playDialogue = true;
    }

    public string TranslatePhrase(int index) => LocalizationManager.Instance.GetWord(phrases[index], true);

    public void EndDialogue()
    {
        // Cleared before the notifications, so a Done handler may start the dialogue again without
        // it being switched off here.
        playDialogue = false;
        HollekUtil.EnableInput();
        if (HollekSpiritWorld.Instance is { } spiritWorld) spiritWorld.CanEnter = true;
        if (finishCallback is not null) Messages.Send(finishCallback, FinishMessage, null);
        Done?.Invoke();
    }

    /// <summary>
    /// Rewinds the counters only; playDialogue, phraseWords and the shown text stay as they are.
    /// </summary>
    public void ResetDialogue()
    {
        currentPhraseId = 0;
        currentWord = 0;
        elapsed = 0f;
    }

    /// <summary>
    /// Replaces the shown text rather than adding to it, and plays no voice.
    /// </summary>
    public void AppendPhrase() => SetText(TranslatePhrase(currentPhraseId));

    private string Shown => text?.text ?? "";

    private void PreparePhrase(int index)
    {
        currentWord = 0;
        var phrase = TranslatePhrase(index);
        if (wordByword)
        {
            // Word mode starts blank and silent; OnFrame adds each word with its sound.
            phraseWords = phrase.Split(' ').Select(w => w.ToUpperInvariant()).ToArray();
            SetText("");
            return;
        }
        SetText(phrase.ToUpperInvariant());
        PlayVoice();
    }

    private void NextPhrase()
    {
        SetText("");
        currentPhraseId++;
        if (currentPhraseId < phrases.Count) PreparePhrase(currentPhraseId);
        else EndDialogue();
    }

    private void SetText(string value)
    {
        if (text is not null) text.text = value;
    }

    private void PlayVoice()
    {
        if (phraseSounds.Count > 0) phraseSounds[Random.Range(0, phraseSounds.Count)]?.Play();
    }

    private bool Tapped() => Runtime.GetSystem<InputSystem>().PointerPressedThisFrame;
}
