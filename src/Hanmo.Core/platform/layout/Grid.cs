using System.Collections;
using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// Boxes in cells of one size, in columns and rows with spacing between them and padding round
/// them: in reading order as they are added, or each in the cell it is put in. The cells sit
/// together in the middle of the area they are given.
/// </summary>
public sealed class Grid(int columns, Vector2 cell, float spacing = 0, float padding = 0) : LayoutBox, IEnumerable<LayoutBox>
{
    private readonly List<(LayoutBox Box, int Column, int Row)> _cells = new();

    public int Columns { get; } = columns;

    public Vector2 Cell { get; set; } = cell;

    public float Spacing { get; set; } = spacing;

    public float Padding { get; set; } = padding;

    public int Rows => _cells.Count == 0 ? 0 : _cells.Max(c => c.Row) + 1;

    /// <summary>Adds a box in the next cell of the reading order.</summary>
    public void Add(LayoutBox box)
    {
        var next = _cells.Count == 0 ? 0 : _cells[^1].Row * Columns + _cells[^1].Column + 1;
        _cells.Add((box, next % Columns, next / Columns));
    }

    /// <summary>Puts a box in a given cell.</summary>
    public void Put(LayoutBox box, int column, int row)
    {
        if (column < 0 || column >= Columns || row < 0)
            throw new ArgumentOutOfRangeException(nameof(column), $"cell ({column}, {row}) is outside a grid of {Columns} columns");
        _cells.Add((box, column, row));
    }

    /// <summary>The centre of a cell, in the units of the area the grid was last given.</summary>
    public Vector2 CellCentre(Area area, int column, int row)
    {
        var content = Content();
        var min = area.Centre - content / 2;
        return min + new Vector2(column * (Cell.X + Spacing), row * (Cell.Y + Spacing)) + Cell / 2;
    }

    public override Vector2 Measure(LayoutPass pass) => Content() + new Vector2(2 * Padding);

    public override void Place(Area area, LayoutPass pass)
    {
        foreach (var (box, column, row) in _cells)
            box.Place(Area.Around(CellCentre(area, column, row), Cell), pass);
    }

    private Vector2 Content()
    {
        var rows = Rows;
        return new Vector2(Columns * Cell.X + Spacing * Math.Max(0, Columns - 1),
            rows * Cell.Y + Spacing * Math.Max(0, rows - 1));
    }

    public IEnumerator<LayoutBox> GetEnumerator() => _cells.Select(c => c.Box).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
