namespace Ragline.Game.Content;

/// <summary>An authored data file that does not read: names the file, the row (1-based, counting the header) and the field.</summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string file, int row, string field, string problem)
        : base($"{file}, row {row}, field '{field}': {problem}")
    {
        File = file;
        Row = row;
        Field = field;
    }

    public string File { get; }

    public int Row { get; }

    public string Field { get; }
}
