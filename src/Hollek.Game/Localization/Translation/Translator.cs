using System.Globalization;
using Hollek.Engine;
using Hollek.Engine.Diagnostics;

namespace Hollek.Game.Localization.Translation;

/// <summary>
/// The second translation system's table: the languages it knows (code → file) and the words of
/// the loaded one. Configured for the XML files ("translator.cfg" and a file per language) or for
/// one CSV sheet (file and delimiter in <see cref="formatArgs"/>).
/// </summary>
public sealed class Translator : ITranslator
{
    public const string LINE_BREAK_ESCAPE = "{\\n}";

    public string langTitle = "";
    public string langCulture = "";
    public string langName = "";
    public string langFile = "";
    public Dict languages = new();
    public Dict words = new();
    public ELangFormat format = ELangFormat.Xml;
    public object[] formatArgs = Array.Empty<object>();
    public List<FileReference> references = new();

    public Translator()
        : this(true)
    {
    }

    public Translator(bool init)
    {
        if (!init) return;
        Configure();
        LoadDictionary(ContextLanguage);
    }

    public Translator(bool init, ELangFormat format, object[] args)
    {
        if (init) Configure(format, args);
    }

    public Translator(ELangFormat format, object[] args)
    {
        Configure(format, args);
        LoadDictionary(ContextLanguage);
    }

    public string LangTitle { get => langTitle; set => langTitle = value; }

    public string LangCulture { get => langCulture; set => langCulture = value; }

    public Dict Languages { get => languages; set => languages = value; }

    public Dict Words { get => words; set => words = value; }

    /// <summary>The language of the current thread's user interface, such as "en-US".</summary>
    public string ContextLanguage => CultureInfo.CurrentUICulture.Name;

    /// <summary>The word for <paramref name="name"/>, or "" when there is none; "{\n}" in it becomes a line break.</summary>
    public string this[string name] =>
        (string.IsNullOrEmpty(name) ? "" : words.Get(name) ?? "").Replace(LINE_BREAK_ESCAPE, "\n", StringComparison.Ordinal);

    private static Log Log => (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).Log;

    public void Configure() => Configure(ELangFormat.Xml, Array.Empty<object>());

    public void Configure(ELangFormat format, object[]? args)
    {
        this.format = format;
        formatArgs = args ?? Array.Empty<object>();
        if (format == ELangFormat.Csv)
        {
            if (formatArgs.Length < 2) throw new ArgumentException("You must specify: filename, delimiter");
            var file = FileHelper.GetFile(references, (string)formatArgs[0]);
            formatArgs[0] = file;
            CsvIO.DetectLanguages(this, file, Delimiter);
            return;
        }
        if (references.Count > 0) Log.Warning("You can use FileReference script only with CSV format. XML works only with local files.");
        XmlIO.DetectLanguages(this);
    }

    public void LoadDictionary(string code)
    {
        if (languages.ContainsKey(code))
        {
            Import(code, code);
            return;
        }
        if (languages.GetCount() == 0)
        {
            words = new Dict();
            return;
        }
        Log.Error("Translation: the language " + code + " not exists. Loading another...");
        Import(code, languages.GetKeys()[0]);
    }

    /// <summary>Imports <paramref name="name"/> with no fall-back to another language.</summary>
    public void LoadDictionaryFromValue(string name) => Import(name, name);

    public void AddWord(string key, string text) => words.Set(key, text);

    public void AddLanguageReference(string code, string filename) => languages.Set(code, filename);

    public void RemoveLanguageReference(string code) => languages.Remove(code);

    public void AddFileReference(FileReference reference) => references.Add(reference);

    public void ClearFileReferences() => references.Clear();

    public string[]? GetAvailableLanguages() => languages.GetCount() == 0 ? null : languages.GetValues();

    public string[] GetCodeAvailableLanguages() => languages.GetKeys();

    public string GetLanguageCodeFromIndex(int index)
    {
        var codes = languages.GetKeys();
        return index >= 0 && index < codes.Length ? codes[index] : "";
    }

    public string GetLanguageNameFromIndex(int index) => languages.Get(GetLanguageCodeFromIndex(index)) ?? "";

    public string GetLanguageDataFromIndex(int index)
    {
        var code = GetLanguageCodeFromIndex(index);
        return code.Length == 0 ? "" : GetLanguageNameFromIndex(index) + "," + code;
    }

    /// <summary>
    /// Writes the loaded words as a language file named <see cref="langFile"/> in the data folder,
    /// atomically. A name that would leave the data folder writes nothing; false then, or when the
    /// write fails.
    /// </summary>
    public bool SaveDictionary()
    {
        if (langTitle.Length == 0) langTitle = langCulture;
        string path;
        try
        {
            path = FileHelper.GetPath(langFile);
        }
        catch (ArgumentException)
        {
            Log.Error($"Translation: \"{langFile}\" is not a file of the data folder; the dictionary is not saved");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            XmlIO.ExportToXML(this, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Translation: cannot write {path}: {e.Message}");
            return false;
        }
    }

    private char Delimiter => formatArgs.Length > 1 && formatArgs[1] is string { Length: > 0 } d ? d[0] : ';';

    private void Import(string asked, string code)
    {
        var previous = words;
        words = new Dict();
        try
        {
            if (format == ELangFormat.Csv) CsvIO.ImportFromCSV(this, (string)formatArgs[0], Delimiter, code);
            else XmlIO.ImportFromXML(this, languages.Get(code) ?? code);
        }
        catch (Exception e)
        {
            Log.Error("Error loading " + asked + e.Message);
            words = previous;
            throw;
        }
    }
}
