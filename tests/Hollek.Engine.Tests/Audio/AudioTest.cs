/*
 * Sets up audio tests: the constructor puts a recording device into the audio system, so that
 * tests can read back which voices were started and how. Wav writes a real sound file and loads it
 * as a clip, and Source puts a clip on a new object. Tests then run frames through Host and
 * compare.
 */
using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Audio;

/// <summary>Audio tests with a recording device and quarter-second frames.</summary>
public abstract class AudioTest : EngineTest
{
    /// <summary>
    /// 8000 samples a second at 2 bytes each, so a clip of 0.5 s has 8000 bytes of samples.
    /// </summary>
    protected const int BytesPerSecond = 16000;

    protected AudioTest()
    {
        Host.FrameTime = 0.25f;
        Audio = Runtime.GetSystem<AudioSystem>();
        Audio.Device = Device;
    }

    protected RecordingAudioDevice Device { get; } = new();

    protected AudioSystem Audio { get; }

    /// <summary>Writes sounds/NAME.wav: 16-bit mono PCM at 8 kHz of the given length, with a metadata chunk of odd size before the samples.</summary>
    protected AudioClip Wav(string name, float seconds)
    {
        var data = (int)(seconds * BytesPerSecond);
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            // Size of all that follows: WAVE 4, the fmt chunk 24, the LIST header 8 with 3 bytes
            // and 1 pad byte, the data header 8, and the samples.
            w.Write(4 + 24 + 8 + 3 + 1 + 8 + data);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(8000);
            w.Write(BytesPerSecond);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("LIST"u8);
            // The size leaves out the pad byte written below, as RIFF asks; a reader that does not
            // skip that byte misses the data chunk.
            w.Write(3);
            w.Write("abc"u8);
            w.Write((byte)0);
            w.Write("data"u8);
            w.Write(data);
            w.Write(new byte[data]);
        }
        var path = Path.Combine(Content.Root, "sounds", name + ".wav");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, stream.ToArray());
        return Runtime.Content.Load<AudioClip>(name)!;
    }

    protected AudioSource Source(string name, AudioClip? clip, bool loop = false, bool playOnEnable = false)
    {
        var go = new GameObject(Runtime, name);
        // Inactive while the fields are set, so that the clip and playOnEnable are in place when
        // the source is enabled.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.playOnEnable = playOnEnable;
        go.SetActive(true);
        return source;
    }
}
