using Hollek.Engine.Audio;
using Hollek.Engine.Physics;
using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Player.Presentation;

/// <summary>
/// The wanderer's footsteps. The walk animation calls <see cref="LeftFootSound"/> and
/// <see cref="RightFootSound"/> as each foot comes down; the steps sound like the ground he last
/// touched that has a set of its own: the first contact with an object whose tag names a ground
/// switches the set and its volume, and anything untagged (or of an unknown tag) keeps the one he had.
/// </summary>
public sealed class HollekFootsteps : SingletonBehaviour<HollekFootsteps>, IContactEnterHandler, IContactStayHandler, IContactExitHandler
{
    public const string NoStepsMessage = "No step sounds defined!";
    public const string NoRightFootMessage = "No rightfoot sound";

    public List<StepsSounds> Footsteps = new();
    public StepsSounds? currentSounds;
    public string? currentTag;
    public AudioSource? AudioSrc;

    // Tags are matched without regard to case, so a contact in a physics step makes no lowered copy of its tag.
    [NotCopied] private readonly Dictionary<string, StepsSounds> footstepsDictionary = new(StringComparer.OrdinalIgnoreCase);
    [NotCopied] private Collider? lastEntered;

    protected override void OnStart()
    {
        AudioSrc ??= GetComponent<AudioSource>();
        if (Footsteps.Count == 0)
        {
            Log.Error(NoStepsMessage);
            return;
        }
        for (var i = 0; i < Footsteps.Count; i++)
        {
            var tag = Footsteps[i].Tag;
            if (footstepsDictionary.TryAdd(tag, Footsteps[i])) continue;
            LevelDataFault.Report(this, $"Footsteps[{i}].Tag", $"the ground \"{tag}\" has a set already; the first is kept");
        }
    }

    public void OnContactEnter(Contact contact)
    {
        if (!footstepsDictionary.ContainsKey(contact.OtherObject.Tag)) return;
        lastEntered = contact.OtherCollider;
        Take(contact.OtherObject.Tag);
    }

    public void OnContactStay(Contact contact)
    {
        // While he straddles two grounds the one he stepped onto last holds, or the two would take turns every step.
        if (lastEntered is not null && !ReferenceEquals(lastEntered, contact.OtherCollider)) return;
        Take(contact.OtherObject.Tag);
    }

    public void OnContactExit(Contact contact)
    {
        if (ReferenceEquals(lastEntered, contact.OtherCollider)) lastEntered = null;
    }

    /// <summary>Takes the set of a ground by its tag; an unknown tag changes nothing.</summary>
    public void SetFootstepsSound(string tag)
    {
        if (!footstepsDictionary.TryGetValue(tag, out var sounds)) return;
        currentSounds = sounds;
        if (AudioSrc is not null) AudioSrc.volume = sounds.Volume;
    }

    public void RightFootSound() => Step(right: true);

    public void LeftFootSound() => Step(right: false);

    private void Step(bool right)
    {
        if (!Enabled || currentSounds is null) return;
        var clips = currentSounds.Clips;
        if (clips.Count < 2)
        {
            Log.Error(NoRightFootMessage);
            // A ground with a single clip still sounds, on both feet.
            if (clips.Count == 1) AudioSrc?.PlayOneShot(clips[0]);
            return;
        }
        var k = Random.Range(0, clips.Count / 2);
        AudioSrc?.PlayOneShot(clips[2 * k + (right ? 1 : 0)]);
    }

    private void Take(string tag)
    {
        if (string.Equals(tag, currentTag, StringComparison.OrdinalIgnoreCase) || !footstepsDictionary.ContainsKey(tag)) return;
        SetFootstepsSound(tag);
        currentTag = tag.ToLowerInvariant();
    }

    /// <summary>The steps of one ground: clips for the left foot at even places, the right foot at odd ones.</summary>
    public sealed class StepsSounds
    {
        public float Volume = 1f;
        public List<AudioClip?> Clips = new();
        public string Tag = "";
    }
}
