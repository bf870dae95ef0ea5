using System.Collections;
using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// Boxes in cells of one size, in columns and rows with spacing between them: in reading order
/// as they are added, or each in the cell it is put in. The cells sit together in the middle of
/// the area they are given.
/// </summary>
public sealed class Grid(int columns, Vector2 cell, float spacing = 0) : LayoutBox, IEnumerable<LayoutBox>
{
    private readonly List<(LayoutBox Box, int Column, int Row)> _cells = new();

    private int Rows => _cells.Count == 0 ? 0 : _cells.Max(c => c.Row) + 1;

    /// <summary>Adds a box in the next cell of the reading order.</summary>
    public void Add(LayoutBox box)
    {
        var next = _cells.Count == 0 ? 0 : _cells[^1].Row * columns + _cells[^1].Column + 1;
        _cells.Add((box, next % columns, next / columns));
    }

    /// <summary>Puts a box in a given cell.</summary>
    public void Put(LayoutBox box, int column, int row)
    {
        if (column < 0 || column >= columns || row < 0)
            throw new ArgumentOutOfRangeException(nameof(column), $"cell ({column}, {row}) is outside a grid of {columns} columns");
        _cells.Add((box, column, row));
    }

    /// <summary>The centre of a cell, in the units of the area the grid was last given.</summary>
    public Vector2 CellCentre(Area area, int column, int row)
    {
        var min = area.Centre - Content() / 2;
        return min + new Vector2(column * (cell.X + spacing), row * (cell.Y + spacing)) + cell / 2;
    }

    public override Vector2 Measure(LayoutPass pass) => Content();

    public override void Place(Area area, LayoutPass pass)
    {
        foreach (var (box, column, row) in _cells)
            box.Place(Area.Around(CellCentre(area, column, row), cell), pass);
    }

    private Vector2 Content()
    {
        var rows = Rows;
        return new Vector2(columns * cell.X + spacing * Math.Max(0, columns - 1),
            rows * cell.Y + spacing * Math.Max(0, rows - 1));
    }

    public IEnumerator<LayoutBox> GetEnumerator() => _cells.Select(c => c.Box).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
