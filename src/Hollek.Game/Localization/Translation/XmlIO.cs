/*
 * Turns XML documents into the contents of a Translator and back. DetectLanguages fills the
 * code-to-file table from the configuration, and ImportFromXML later reads the file which that
 * table gives for a language. Both go through Load, which parses the text and checks the layout
 * version before anything is taken from it. ExportToXML builds the same layout from the words in
 * memory.
 */
using System.Globalization;
using System.Xml;
using Hollek.Engine;
using Hollek.Engine.Diagnostics;
using Hollek.Engine.Storage;

namespace Hollek.Game.Localization.Translation;

/// <summary>
/// Reads the translator's configuration ("translator.cfg") and its XML language files, and writes
/// a language back. Documents are read with DTD processing prohibited and no resolver, so a file
/// cannot pull in other files or expand entities.
/// </summary>
public static class XmlIO
{
    public const string CONFIG_FILE = "translator.cfg";
    public const string INVALID_VERSION = "@str/ex.admin-invalid-version.msg";

    private static Log Log => (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).Log;

    public static void DetectLanguages(Translator translator)
    {
        try
        {
            var root = Load(CONFIG_FILE);
            // The order of the entries matters: Translator.LoadDictionary falls back to the first
            // code when asked for one it does not know. A repeated code keeps its first place but
            // takes the later file.
            foreach (var language in Children(root, "languages").SelectMany(languages => Children(languages, "language")))
                translator.AddLanguageReference(language.GetAttribute("code"), language.GetAttribute("file"));
        }
        catch (Exception e)
        {
            Log.Error("Translator NOT configured. Details:" + e.Message);
            throw;
        }
    }

    public static void ImportFromXML(Translator translator, string file)
    {
        // Load throws before the translator's names are touched, so after a bad file they still
        // match the old words that Translator.Import puts back.
        var root = Load(file);
        translator.langName = file;
        translator.langFile = file;
        if (root["language"] is not { } language) return;
        translator.LangCulture = language.GetAttribute("name");
        translator.LangTitle = language.GetAttribute("title");
        foreach (var word in Children(language, "word"))
        {
            var text = word.InnerText;
            // A menu word marks its shortcut letter with '_', so "_Open" is stored as "&Open".
            // ExportToXML writes no type attribute, so an exported "&Open" would be read back
            // unchanged.
            if (word.GetAttribute("type").ToLowerInvariant() == "menu") text = text.Replace('_', '&');
            translator.AddWord(word.GetAttribute("name"), text);
        }
    }

    /// <summary>Writes the translator's words to <paramref name="path"/> in the language-file layout, atomically.</summary>
    public static void ExportToXML(Translator translator, string path)
    {
        var document = new XmlDocument();
        var root = document.AppendChild(document.CreateElement("root"))!;
        // Load refuses a document without this version number.
        root.AppendChild(document.CreateElement("spec-version"))!.InnerText = "1";
        var language = (XmlElement)root.AppendChild(document.CreateElement("language"))!;
        language.SetAttribute("name", translator.LangCulture);
        language.SetAttribute("title", translator.LangTitle);
        var words = translator.Words;
        foreach (var key in words.GetKeys())
        {
            var word = (XmlElement)language.AppendChild(document.CreateElement("word"))!;
            word.SetAttribute("name", key);
            word.InnerText = words.Get(key) ?? "";
        }
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        // The inner using disposes the writer, which flushes it, before the text is taken; the
        // target file is touched only once the whole document is built.
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { Indent = true }))
            document.Save(writer);
        AtomicFile.WriteAllText(path, text.ToString());
    }

    // The child elements of that name: the files' layout is fixed, and walking it directly spares the first load the XPath machinery.
    private static IEnumerable<XmlElement> Children(XmlNode parent, string name) =>
        parent.ChildNodes.OfType<XmlElement>().Where(e => e.Name == name);

    private static XmlElement Load(string file)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        var document = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(FileHelper.Read(file)), settings))
            document.Load(reader);
        var root = document.DocumentElement ?? throw new InvalidDataException(file + " is empty");
        // A missing element gives null, which fails the parse and is refused just like version 2;
        // " 1 " passes.
        var version = root["spec-version"]?.InnerText.Trim();
        if (!int.TryParse(version, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) || number != 1)
            throw new InvalidProgramException(INVALID_VERSION);
        return root;
    }
}
