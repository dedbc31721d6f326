/*
 * Compares the marked code blocks in the handbook's pages with the blocks of the same name in the
 * test sources. The test finds the repository root, gathers the examples by name, then goes
 * through the pages and collects the mismatches, so one run lists them together. Line endings are
 * normalised on both sides because the two patterns expect a bare newline.
 */
using System.Text.RegularExpressions;

namespace Hollek.Engine.Tests.Handbook;

/// <summary>
/// The handbook's code blocks marked <c>&lt;!-- snippet: NAME --&gt;</c> must be, word for word,
/// the block of that name in a test file of a Handbook folder, which the build compiles and the
/// suite runs. Edit the example in the test file and copy it into the page.
/// </summary>
public sealed partial class HandbookSnippetTests
{
    [Fact]
    public void Every_marked_example_in_the_handbook_is_a_compiled_and_tested_one()
    {
        var root = RepositoryRoot();
        var examples = ExamplesIn(root);
        // Takes the pages directly in docs; its subfolders are not searched.
        var pages = Directory.GetFiles(Path.Combine(root, "docs"), "*.md");
        var faults = new List<string>();
        var shown = 0;
        foreach (var page in pages)
        {
            foreach (Match m in PageSnippet().Matches(File.ReadAllText(page).ReplaceLineEndings("\n")))
            {
                shown++;
                var name = m.Groups["name"].Value;
                var text = m.Groups["code"].Value.TrimEnd('\n');
                if (!examples.TryGetValue(name, out var example))
                    faults.Add($"{Path.GetFileName(page)}: snippet \"{name}\" is in no Handbook test file");
                else if (example != text)
                    faults.Add($"{Path.GetFileName(page)}: snippet \"{name}\" differs from its test file; copy it again from there");
            }
        }
        // Without this check, a pattern or folder that matched nothing would leave the list of
        // faults empty and the test would pass.
        Assert.True(shown > 0, "the handbook shows no marked example");
        Assert.Empty(faults);
    }

    private static Dictionary<string, string> ExamplesIn(string root)
    {
        var found = new Dictionary<string, string>();
        foreach (var file in Directory.GetFiles(Path.Combine(root, "tests"), "*.cs", SearchOption.AllDirectories))
        {
            if (!file.Contains($"{Path.DirectorySeparatorChar}Handbook{Path.DirectorySeparatorChar}")) continue;
            // Names share one dictionary across the files, so a repeated name keeps the block read
            // last.
            foreach (Match m in CodeSnippet().Matches(File.ReadAllText(file).ReplaceLineEndings("\n")))
                found[m.Groups["name"].Value] = Dedent(m.Groups["code"].Value);
        }
        return found;
    }

    /// <summary>
    /// Removes the smallest indentation found on non-blank lines, since examples inside a method
    /// are indented and the pages show them at the margin. Lines indented by 8 and 12 end up at 0
    /// and 4. A blank line shorter than the indentation cannot be sliced and is trimmed instead.
    /// </summary>
    private static string Dedent(string code)
    {
        var lines = code.TrimEnd('\n', ' ').Split('\n');
        var indent = lines.Where(l => l.Trim().Length > 0).Select(l => l.Length - l.TrimStart().Length).DefaultIfEmpty(0).Min();
        return string.Join('\n', lines.Select(l => l.Length >= indent ? l[indent..] : l.TrimStart()));
    }

    /// <summary>
    /// Walks up from the folder of the test binaries until it meets the solution file, so the
    /// result does not depend on the working directory.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hollek.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Hollek.slnx not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The fence must open on the line right after the marker, and the block ends at the first
    /// three backticks.
    /// </summary>
    [GeneratedRegex(@"<!-- snippet: (?<name>[\w-]+) -->\n```csharp\n(?<code>.*?)```", RegexOptions.Singleline)]
    private static partial Regex PageSnippet();

    [GeneratedRegex(@"^[ \t]*// snippet: (?<name>[\w-]+)\n(?<code>.*?)^[ \t]*// end snippet", RegexOptions.Singleline | RegexOptions.Multiline)]
    private static partial Regex CodeSnippet();
}
