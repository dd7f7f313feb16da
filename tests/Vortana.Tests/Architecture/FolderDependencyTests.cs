/*
 * Holds the source tree to its layering rules by reading the .cs files as text through SourceTree,
 * with no compiled types involved. One test builds the map of folder uses and passes it to the
 * cycle finder, and another checks that finder on small hand-made graphs. The others compare
 * namespaces with folder paths and search the engine's text for game names.
 */
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Vortana.Tests.Architecture;

/// <summary>The shape docs/ARCHITECTURE.md describes: folders that are namespaces, an engine that names no game
/// code, and game folders that depend on each other in layers, with only the two small cycles the map names.</summary>
public sealed partial class FolderDependencyTests(ITestOutputHelper output)
{
    // Each with its reason in the map; a change to these is a change to the map.
    private static readonly string[][] NamedCycles =
    {
        new[] { "Gift", "Records", "Skins" },
        new[] { "Native", "StandIns" },
    };

    [Fact]
    public void Game_folders_depend_on_each_other_with_no_cycle_but_the_two_the_map_names()
    {
        var uses = SourceTree.GameFolderUses();
        foreach (var (folder, used) in uses) output.WriteLine($"{folder} -> {string.Join(' ', used)}");
        // A cycle passes if one named group contains all its folders, so Gift and Records alone
        // would pass, while Gift, Records and a folder outside the group would fail.
        foreach (var cycle in SourceTree.Cycles(uses))
            Assert.True(NamedCycles.Any(named => cycle.All(named.Contains)),
                $"a cycle the map does not name: {string.Join(", ", cycle)}");
    }

    [Fact]
    public void The_cycle_finder_finds_a_cycle_through_three_folders_and_none_in_layers()
    {
        var cyclic = new Dictionary<string, SortedSet<string>>
        {
            ["A"] = new() { "B" }, ["B"] = new() { "C" }, ["C"] = new() { "A", "D" }, ["D"] = new(),
        };
        // D is reached from C but leads nowhere back, so it stays out of the group.
        Assert.Equal(new[] { "A", "B", "C" }, Assert.Single(SourceTree.Cycles(cyclic)));
        var layered = new Dictionary<string, SortedSet<string>> { ["A"] = new() { "B", "C" }, ["B"] = new() { "C" }, ["C"] = new() };
        Assert.Empty(SourceTree.Cycles(layered));
    }

    [Theory]
    [InlineData("src/Vortana", "Vortana")]
    [InlineData("src/Vortana.Engine", "Vortana.Engine")]
    [InlineData("src/Vortana.Desktop", "Vortana.Desktop")]
    public void Every_folder_is_one_namespace_spelt_as_the_folder_is(string project, string rootNamespace)
    {
        string root = Path.Combine(SourceTree.Root, project);
        foreach (var file in SourceTree.Sources(root))
        {
            string relative = Path.GetRelativePath(root, Path.GetDirectoryName(file)!);
            // A file directly in the project folder has the relative path "." and takes the root
            // namespace; one in Hud/Parts would need Vortana.Hud.Parts.
            string expected = relative == "." ? rootNamespace : rootNamespace + "." + relative.Replace(Path.DirectorySeparatorChar, '.');
            var declared = Namespace().Match(File.ReadAllText(file));
            // A file without a file-scoped namespace line, such as one holding only assembly
            // attributes, has nothing to compare.
            if (!declared.Success) continue;
            Assert.True(declared.Groups[1].Value == expected, $"{Path.GetRelativePath(SourceTree.Root, file)} declares {declared.Groups[1].Value}, its folder is {expected}");
            foreach (var part in relative.Split(Path.DirectorySeparatorChar))
                Assert.True(part == "." || char.IsUpper(part[0]), $"folder '{part}' is not PascalCase");
        }
    }

    [Fact]
    public void The_engine_names_no_game_namespace_even_in_comments()
    {
        var game = SourceTree.GameFolders();
        foreach (var file in SourceTree.Sources(SourceTree.Engine))
        {
            string text = File.ReadAllText(file);
            // The closing word boundary keeps a folder named Ad from matching Vortana.Ads. The
            // search covers the whole text, so a mention in a comment or string fails too.
            foreach (var folder in game)
                Assert.False(Regex.IsMatch(text, $@"\bVortana\.{folder}\b"), $"{Path.GetFileName(file)} names Vortana.{folder}");
        }
    }

    /// <summary>
    /// Multiline lets the anchor match at the start of any line, since using lines usually come
    /// first. Group 1 is the full dotted name.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([A-Za-z.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
