using System.Text;

namespace Ragline.Game.Content.Catalogue;

/// <summary>
/// Splits one line of a comma-separated data file. A cell may be wrapped in double quotes to hold commas;
/// a doubled quote inside it stands for one quote. Cells spanning lines are not supported.
/// </summary>
public static class CsvLine
{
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
