/*
 * Turns CSV text into records in one pass over its characters, collecting a cell, then a row, and
 * handing each row to EndRow. A flag says whether the pass is inside quotes, where commas and line
 * breaks are plain text. Rows may differ in length, as nothing here compares them.
 */
using System.Text;

namespace Vortana.Engine.Languages;

/// <summary>Reads comma-separated text as spreadsheets write it: quoted cells may hold commas, quotes
/// (doubled) and line breaks; lines end in LF or CRLF.</summary>
internal static class Csv
{
    /// <summary>The records with the line each starts on. Throws <see cref="FormatException"/> on a quote
    /// left open.</summary>
    public static List<(int line, List<string> cells)> Read(string text)
    {
        var rows = new List<(int, List<string>)>();
        var cell = new StringBuilder();
        var cells = new List<string>();
        int line = 1, rowLine = 1;
        bool quoted = false, any = false;
        // Skips a byte order mark; left in, it would make the first cell non-empty and its opening
        // quote literal.
        int i = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c == '"')
                {
                    // A doubled quote gives one and skips its twin: "x""y" reads as x"y.
                    if (i + 1 < text.Length && text[i + 1] == '"') { cell.Append('"'); i++; }
                    else quoted = false;
                }
                else
                {
                    if (c == '\n') line++;
                    // CRLF inside quotes is stored as LF; a lone CR stays.
                    if (c != '\r' || i + 1 >= text.Length || text[i + 1] != '\n') cell.Append(c);
                }
                continue;
            }
            switch (c)
            {
                // Only a quote at a cell's start opens quoting; later ones are text.
                case '"' when cell.Length == 0:
                    quoted = true;
                    any = true;
                    break;
                case ',':
                    cells.Add(cell.ToString());
                    cell.Clear();
                    any = true;
                    break;
                case '\r':
                    break;
                case '\n':
                    EndRow();
                    line++;
                    rowLine = line;
                    break;
                default:
                    cell.Append(c);
                    any = true;
                    break;
            }
        }
        if (quoted) throw new FormatException($"a quoted cell that starts on line {rowLine} is never closed");
        // Keeps a last row that has no line break after it.
        EndRow();
        return rows;

        void EndRow()
        {
            // Blank lines give no record but still count as lines.
            if (any || cells.Count > 0)
            {
                cells.Add(cell.ToString());
                rows.Add((rowLine, cells));
                // The stored row owns the old list, so clearing it would empty that record.
                cells = new List<string>();
            }
            cell.Clear();
            any = false;
        }
    }
}
