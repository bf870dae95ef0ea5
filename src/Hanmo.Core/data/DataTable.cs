using System.Globalization;

namespace Hanmo;

/// <summary>
/// One of the shipped data files and the lists it fills. Lines end in CR LF; the header's field
/// count decides how many number columns are built; every record after it fills the text lists
/// and one entry of each column. A file that does not hold to this stops with a
/// <see cref="FormatException"/>, leaving the lists as far as they got.
/// </summary>
internal sealed class DataTable
{
    private readonly List<List<int>> _columns;
    private readonly int _firstNumberField;
    private readonly (int Field, List<string> Texts)[] _texts;
    private readonly (int Field, List<string> Texts)[] _textsByField;

    /// <param name="file">The file name under "/xml/".</param>
    /// <param name="columns">The column list: one list of numbers per column, indexed by record.</param>
    /// <param name="firstNumberField">The field of a record that feeds column 0.</param>
    /// <param name="texts">The text lists and their fields, in the order they are cleared.</param>
    public DataTable(string file, List<List<int>> columns, int firstNumberField, params (int Field, List<string> Texts)[] texts)
    {
        File = file;
        _columns = columns;
        _firstNumberField = firstNumberField;
        _texts = texts;
        _textsByField = ByField(texts);
    }

    public string File { get; }

    /// <summary>
    /// The text lists in the order of their fields, sorted by hand: a sort of these pairs through
    /// the library would be compiled as the board starts, as the compiled-ahead build cannot hold it.
    /// </summary>
    private static (int Field, List<string> Texts)[] ByField((int Field, List<string> Texts)[] texts)
    {
        var sorted = ((int Field, List<string> Texts)[])texts.Clone();
        for (var i = 1; i < sorted.Length; i++)
            for (var j = i; j > 0 && sorted[j - 1].Field > sorted[j].Field; j--)
                (sorted[j - 1], sorted[j]) = (sorted[j], sorted[j - 1]);
        return sorted;
    }

    /// <summary>Empties the column list and the text lists.</summary>
    public void Clear()
    {
        _columns.Clear();
        foreach (var (_, list) in _texts) list.Clear();
    }

    /// <summary>Clears the lists and refills them from the file's text: all the texts first, then column by column.</summary>
    public void Fill(string text)
    {
        var lines = text.Split("\r\n");
        var headerFields = lines[0].Split(',').Length;
        var records = new string[lines.Length - 1][];
        for (var r = 0; r < records.Length; r++) records[r] = lines[r + 1].Split(',');

        Clear();

        for (var r = 0; r < records.Length; r++)
            foreach (var (field, list) in _textsByField)
                list.Add(Field(records, r, field));

        for (var field = _firstNumberField; field < headerFields; field++)
        {
            var column = new List<int>(records.Length);
            for (var r = 0; r < records.Length; r++) column.Add(Number(records, r, field));
            _columns.Add(column);
        }
    }

    private string Field(string[][] records, int r, int field)
    {
        var fields = records[r];
        if (field >= fields.Length)
            throw new FormatException($"{File} line {r + 2}: {fields.Length} fields, field {field} is missing");
        return fields[field];
    }

    private int Number(string[][] records, int r, int field)
    {
        var s = Field(records, r, field);
        if (!int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"{File} line {r + 2}: field {field} \"{s}\" is not a whole number");
        return value;
    }
}
