/*
 * Picks a command by its name and argument count, then hands it to Run, which turns expected
 * failures into a message and an exit code. A wrong count or a number that doesn't parse falls
 * through to Usage, which returns 2.
 */
using Fling.ContactSheet;

// Tiles labelled screenshots into one sheet, or cuts a zoomed crop out of a picture.
return args.FirstOrDefault() switch
{
    "sheet" when args.Length >= 5 && int.TryParse(args[2], out var columns) && int.TryParse(args[3], out var cellWidth) =>
        Run(() => Sheet.Write(args[1], columns, cellWidth, args.Skip(4).Select(Tile.Parse).ToList())),
    "crop" when args.Length == 8 && args[2..7].All(a => int.TryParse(a, out _)) =>
        Run(() => Crop.Write(args[1], int.Parse(args[2]), int.Parse(args[3]), int.Parse(args[4]), int.Parse(args[5]), int.Parse(args[6]), args[7])),
    _ => Usage(),
};

// Tile.Parse is called inside the action, so a malformed LABEL=FILE argument also ends here with
// 1.
static int Run(Action action)
{
    try
    {
        action();
        return 0;
    }
    catch (Exception e) when (e is IOException or ArgumentException or InvalidOperationException)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }
}

static int Usage()
{
    Console.Error.WriteLine("usage: sheet OUT.png COLUMNS CELL_WIDTH LABEL=FILE.png...");
    Console.Error.WriteLine("       crop IN.png X Y W H ZOOM OUT.png");
    return 2;
}
