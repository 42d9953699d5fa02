namespace Trellune.ContentTool;

/// <summary>
/// A tab-separated source file: a line of column names, then a row to a line. Blank lines and lines
/// that begin with "# " are skipped, and <c>\n</c> in a cell is a line break.
/// </summary>
internal sealed record Sheet(SheetLine Header, IReadOnlyList<SheetLine> Rows)
{
    public static Sheet Read(string path)
    {
        if (!File.Exists(path))
            throw new ContentException($"{path}: the file is missing");

        var lines = File.ReadLines(path)
            .Select((text, index) => (text, number: index + 1))
            .Where(line =>
                !string.IsNullOrWhiteSpace(line.text) && !line.text.StartsWith("# ", StringComparison.Ordinal)
            )
            .Select(line => new SheetLine(path, line.number, line.text.Replace(@"\n", "\n").Split('\t')))
            .ToList();
        if (lines.Count == 0)
            throw new ContentException(path, 1, "the line of column names is missing");

        var sheet = new Sheet(lines[0], lines[1..]);
        foreach (var row in sheet.Rows)
            sheet.CheckCells(row);
        return sheet;
    }

    private void CheckCells(SheetLine row)
    {
        var columns = Header.Cells;
        if (row.Cells.Length > columns.Length)
            throw row.Error($"{row.Cells.Length} cells for {columns.Length} columns");

        for (var i = 0; i < columns.Length; i++)
        {
            if (i >= row.Cells.Length || string.IsNullOrWhiteSpace(row.Cells[i]))
                throw row.Error($"the cell {columns[i]} is missing");
        }
    }
}

internal sealed record SheetLine(string File, int Number, string[] Cells)
{
    public ContentException Error(string problem) => new(File, Number, problem);

    public override string ToString() => $"{File}:{Number}";
}
