using System.Text;

namespace Hollek.Game.Localization.Translation;

/// <summary>
/// A translation sheet: a header of language codes after the key column, then one record per key.
/// Records end at CR LF, LF CR or LF; empty ones are dropped. A field that starts with a double
/// quote runs to the closing quote, so it may hold the delimiter, line breaks and doubled quotes ("").
/// </summary>
public sealed class CsvSheet
{
    private CsvSheet(string file, char delimiter, IReadOnlyList<CsvRecord> records)
    {
        File = file;
        Delimiter = delimiter;
        Records = records;
        Languages = records.Count > 0 ? records[0].Fields.Skip(1).ToArray() : Array.Empty<string>();
    }

    public string File { get; }

    public char Delimiter { get; }

    /// <summary>Every record, the header first.</summary>
    public IReadOnlyList<CsvRecord> Records { get; }

    /// <summary>The language codes of the header, in column order.</summary>
    public IReadOnlyList<string> Languages { get; }

    public static CsvSheet Read(string file, char delimiter) => new(file, delimiter, FileHelper.ReadLines(file, delimiter));

    public static IReadOnlyList<CsvRecord> SplitRecords(string text, char delimiter)
    {
        var records = new List<CsvRecord>();
        var fields = new List<string>();
        var field = new StringBuilder();
        var start = 0;
        var quoted = false;
        var fieldStart = true;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (quoted)
            {
                if (c != '"') field.Append(c);
                else if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i++;
                }
                else quoted = false;
                continue;
            }
            if (c == '"' && fieldStart)
            {
                quoted = true;
                fieldStart = false;
                continue;
            }
            var breakLength = LineBreakAt(text, i);
            if (breakLength > 0)
            {
                EndRecord(text.Substring(start, i - start));
                i += breakLength - 1;
                start = i + 1;
                continue;
            }
            if (c == delimiter)
            {
                fields.Add(field.ToString());
                field.Clear();
                fieldStart = true;
                continue;
            }
            field.Append(c);
            fieldStart = false;
        }
        EndRecord(text.Substring(start));
        return records;

        void EndRecord(string raw)
        {
            fields.Add(field.ToString());
            field.Clear();
            fieldStart = true;
            if (raw.Length > 0) records.Add(new CsvRecord(raw, fields.ToArray()));
            fields.Clear();
        }
    }

    private static int LineBreakAt(string text, int i)
    {
        var c = text[i];
        var next = i + 1 < text.Length ? text[i + 1] : '\0';
        if ((c == '\r' && next == '\n') || (c == '\n' && next == '\r')) return 2;
        return c == '\n' ? 1 : 0;
    }
}
