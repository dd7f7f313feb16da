/*
 * Finds the repository on disk and works out, from source text alone, which game folders use which
 * others. GameFolderUses first collects the type names each folder declares, then scans every file
 * with two patterns and records an edge for each reference to another known folder. Cycles takes
 * that map and returns the groups of folders that can all reach one another. Folder names are
 * compared by ordinal, case-sensitive rules, and sorted results keep failure messages stable.
 */
using System.Text.RegularExpressions;

namespace Vortana.Tests.Architecture;

/// <summary>The repository's source files, read as text: the folders of the game and the engine and the namespaces
/// their files declare and use.</summary>
internal static partial class SourceTree
{
    /// <summary>
    /// Found once, when the class is first used; the paths below are built from it.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Game => Path.Combine(Root, "src", "Vortana");
    public static string Engine => Path.Combine(Root, "src", "Vortana.Engine");

    /// <summary>The .cs files under <paramref name="dir"/>, build output left out.</summary>
    public static IEnumerable<string> Sources(string dir) =>
        Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                        && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    /// <summary>The game's feature folders (each one namespace).</summary>
    public static IReadOnlyList<string> GameFolders() =>
        Directory.GetDirectories(Game).Select(Path.GetFileName).Where(n => n is not ("bin" or "obj")).Select(n => n!).Order(StringComparer.Ordinal).ToList();

    /// <summary>Which game folders each game folder uses: its files' <c>using Vortana.X;</c> lines, qualified
    /// <c>Vortana.X.</c> names, and names qualified from the game's root (<c>X.SomeType</c>, where X declares SomeType).</summary>
    public static Dictionary<string, SortedSet<string>> GameFolderUses()
    {
        var folders = GameFolders();
        var known = new HashSet<string>(folders, StringComparer.Ordinal);
        // Must be complete before the scan, because a root-qualified name is checked against the
        // types of the folder it points to, whichever folder is being read.
        var declared = folders.ToDictionary(f => f, f => DeclaredTypes(Path.Combine(Game, f)), StringComparer.Ordinal);
        var uses = folders.ToDictionary(f => f, _ => new SortedSet<string>(StringComparer.Ordinal), StringComparer.Ordinal);
        foreach (var folder in folders)
            foreach (var file in Sources(Path.Combine(Game, folder)))
            {
                string text = File.ReadAllText(file);
                foreach (Match m in GameNamespaceUse().Matches(text))
                {
                    string used = m.Groups[1].Value;
                    // The known set drops names that are no game folder, such as Engine in
                    // Vortana.Engine, and a folder's use of itself is no edge.
                    if (used != folder && known.Contains(used)) uses[folder].Add(used);
                }
                foreach (Match m in RootQualifiedUse().Matches(text))
                {
                    string used = m.Groups[1].Value;
                    // The pattern matches any pair of capitalised names, ordinary member access
                    // included. Records.Best counts as a use of Records only if that folder
                    // declares a type called Best.
                    if (used != folder && known.Contains(used) && declared[used].Contains(m.Groups[2].Value)) uses[folder].Add(used);
                }
            }
        return uses;
    }

    private static HashSet<string> DeclaredTypes(string dir)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Sources(dir))
            foreach (Match m in TypeDeclaration().Matches(File.ReadAllText(file))) names.Add(m.Groups[1].Value);
        return names;
    }

    /// <summary>The strongly connected groups of more than one folder (Tarjan's algorithm), each sorted.</summary>
    public static List<List<string>> Cycles(Dictionary<string, SortedSet<string>> uses)
    {
        // index holds the order of first visit, and low the smallest index known to be reachable
        // through folders still on the stack. With A to B, B to C and C to A, the indexes are 0, 1
        // and 2; C meets A on the stack, so low becomes 0 for C, then B, and A closes the group.
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var found = new List<List<string>>();
        int next = 0;
        void Visit(string v)
        {
            index[v] = low[v] = next++;
            stack.Push(v);
            onStack.Add(v);
            // A folder that is used but has no entry of its own counts as one that uses nothing.
            foreach (var w in uses.GetValueOrDefault(v) ?? new SortedSet<string>())
            {
                // Only folders still on the stack may lower the value; one already popped belongs
                // to a finished group and cannot lead back here.
                if (!index.TryGetValue(w, out int seen)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (onStack.Contains(w)) low[v] = Math.Min(low[v], seen);
            }
            // Unequal values mean that v reaches an earlier folder, so it stays on the stack for
            // that folder's group.
            if (low[v] != index[v]) return;
            var group = new List<string>();
            string x;
            // Everything above v on the stack belongs to its group, so popping stops at v itself.
            do { x = stack.Pop(); onStack.Remove(x); group.Add(x); } while (x != v);
            if (group.Count > 1) found.Add(group.Order(StringComparer.Ordinal).ToList());
        }
        // A start from every unvisited folder covers parts of the graph with no link between them,
        // and the sorted order makes the result repeatable.
        foreach (var v in uses.Keys.Order(StringComparer.Ordinal))
            if (!index.ContainsKey(v)) Visit(v);
        return found;
    }

    /// <summary>
    /// Walks up from the test binaries to the first folder that holds the solution file, so the
    /// tests do not depend on the working directory. Reaching the drive's root without it throws.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vortana.sln"))) return dir.FullName;
        throw new InvalidOperationException("the repository (Vortana.sln) is not above the test binaries");
    }

    /// <summary>
    /// The lookbehind refuses a name that follows a dot or a word character, so in
    /// Vortana.Ads.AdFactory the part Ads.AdFactory is not read as a root-qualified use.
    /// </summary>
    [GeneratedRegex(@"(?<![.\w])([A-Z][A-Za-z]*)\.([A-Z][A-Za-z0-9_]*)")]
    private static partial Regex RootQualifiedUse();

    /// <summary>
    /// Group 1 is the type's name. The whole text is searched, so nested types count as declared by
    /// the folder too.
    /// </summary>
    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex TypeDeclaration();

    // Both forms put the folder in group 1.
    [GeneratedRegex(@"(?:^using\s+|\b)Vortana\.([A-Za-z]+)(?:\s*;|\.)", RegexOptions.Multiline)]
    private static partial Regex GameNamespaceUse();
}
