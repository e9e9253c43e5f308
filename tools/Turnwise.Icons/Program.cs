using Turnwise.Icons;

// Draws the release's icons from the game's own icon; run it again after the icon changes:
//   dotnet run --project tools/Turnwise.Icons -- packaging/icons
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Turnwise.Icons FOLDER   (writes hicolor/*/apps/turnwise.png, turnwise.ico and turnwise.icns into FOLDER)");
    return 2;
}
IconSet.WriteAll(args[0]);
Console.WriteLine($"Icons written to {Path.GetFullPath(args[0])}");
return 0;
