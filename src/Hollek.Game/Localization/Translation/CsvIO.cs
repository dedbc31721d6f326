/*
 * Fills a Translator from one CSV sheet whose header row lists the languages and whose first
 * column holds the keys. DetectLanguages runs first, from Translator.Configure, and registers the
 * codes; ImportFromCSV then copies one language's column into the words on each load. Both share
 * the parsed sheet held by TranslatorFiles, so a change of language parses nothing again.
 */
using Hollek.Engine;
using Hollek.Engine.Diagnostics;

namespace Hollek.Game.Localization.Translation;

/// <summary>Reads the translator's languages and words from the CSV sheet, which is read once per run.</summary>
public static class CsvIO
{
    private static Log Log => (Runtime.Current ?? throw new InvalidOperationException("No runtime is current.")).Log;

    public static void DetectLanguages(Translator translator, string file, char delimiter)
    {
        try
        {
            var sheet = Sheet(file, delimiter);
            if (sheet.Records.Count == 0) throw new InvalidDataException("Empty lang file");
            foreach (var code in sheet.Languages) translator.AddLanguageReference(code, code);
        }
        catch (Exception e)
        {
            Log.Error("Error loading the CSV file. Details:" + e.Message);
            throw;
        }
    }

    public static void ImportFromCSV(Translator translator, string file, char delimiter, string lang)
    {
        var sheet = Sheet(file, delimiter);
        var column = sheet.Languages.ToList().IndexOf(lang);
        if (column < 0) throw new KeyNotFoundException("Language not found");
        for (var row = 1; row < sheet.Records.Count; row++)
        {
            var record = sheet.Records[row];
            // With ';' as delimiter, a row such as "#Menu;;" is skipped, while "#key;word" still
            // counts as a word.
            if (record.Raw.StartsWith('#') && record.Raw.EndsWith(sheet.Delimiter)) continue;
            // Field 0 is the key, so the second language (column 1) needs three fields and reads
            // Fields[2].
            if (record.Fields.Count < column + 2)
                throw new InvalidDataException($"{file}: record {row + 1} (\"{record.Fields[0]}\") has no field for {lang}");
            translator.AddWord(record.Fields[0], record.Fields[column + 1]);
        }
        // Set only after the last row, so a failed import leaves these matching the words that
        // Translator.Import restores.
        translator.LangTitle = lang;
        translator.LangCulture = lang;
        translator.langName = file;
        translator.langFile = file;
    }

    private static CsvSheet Sheet(string file, char delimiter)
    {
        var files = TranslatorFiles.Current;
        return files.Sheet ??= CsvSheet.Read(file, delimiter);
    }
}
