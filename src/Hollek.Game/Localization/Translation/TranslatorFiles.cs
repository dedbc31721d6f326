using Hollek.Engine;
using Hollek.Engine.Hosting;

namespace Hollek.Game.Localization.Translation;

/// <summary>The translator's files as read in this run: texts by path, and the one CSV sheet (the first read is the only one).</summary>
public sealed class TranslatorFiles(Runtime runtime) : IEngineSystem
{
    public Runtime Runtime { get; } = runtime;

    public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);

    public CsvSheet? Sheet { get; set; }

    public static TranslatorFiles Current =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).GetSystem<TranslatorFiles>();
}
