using System.Text;

namespace Ragline.Game.Content.Catalogue;

/// <summary>
/// Splits one line of a comma-separated data file. A cell may be wrapped in double quotes to hold commas;
/// a doubled quote inside it stands for one quote. Cells spanning lines are not supported.
/// </summary>
public static class CsvLine
{
    /// <summary>
    /// The lines of a data file without its trailing blank ones, and its header row's cells; throws
    /// <see cref="DataFileException"/> naming <paramref name="file"/> when it is empty or the header is broken.
    /// </summary>
    public static (string[] Lines, int Count, List<string> Header) Open(string text, string file)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var count = lines.Length;
        while (count > 0 && lines[count - 1].Trim().Length == 0) count--;
        if (count == 0) throw new DataFileException(file, 1, "header", "the file is empty");
        var header = Split(lines[0]) ?? throw new DataFileException(file, 1, "header", "a quoted cell is not closed");
        return (lines, count, header);
    }

    /// <summary>The cells of <paramref name="line"/>, each trimmed; null when a quoted cell is not closed.</summary>
    public static List<string>? Split(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var cells = new List<string>();
        var cell = new StringBuilder();
        var i = 0;
        while (true)
        {
            cell.Clear();
            while (i < line.Length && line[i] == ' ') i++;
            if (i < line.Length && line[i] == '"')
            {
                i++;
                var closed = false;
                while (i < line.Length)
                {
                    if (line[i] == '"')
                    {
                        if (i + 1 < line.Length && line[i + 1] == '"')
                        {
                            cell.Append('"');
                            i += 2;
                            continue;
                        }

                        closed = true;
                        i++;
                        break;
                    }

                    cell.Append(line[i++]);
                }

                if (!closed) return null;
                while (i < line.Length && line[i] != ',')
                {
                    if (line[i] != ' ') return null;
                    i++;
                }

                cells.Add(cell.ToString());
            }
            else
            {
                var start = i;
                while (i < line.Length && line[i] != ',') i++;
                cells.Add(line[start..i].Trim());
            }

            if (i >= line.Length) return cells;
            i++;
        }
    }
}
