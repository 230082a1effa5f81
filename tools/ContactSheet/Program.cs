using System.Globalization;
using ContactSheet;
using Tools;

// Opens a window that shows every sprite of the game's atlases at its shown size, one canvas page at a time;
// the arrow keys turn the pages. Under a display:
//   dotnet run --project tools/ContactSheet -- [--atlas NAME] [--page N]
string[] atlases = ["Card", "Buff", "Wildsigil", "ExpendCard", "Common", "GameUI", "Bg"];
var atlasIndex = Array.IndexOf(args, "--atlas");
var pageIndex = Array.IndexOf(args, "--page");
var startAtlas = atlasIndex >= 0 && atlasIndex + 1 < args.Length ? args[atlasIndex + 1] : null;
var startPage = pageIndex >= 0 && pageIndex + 1 < args.Length && int.TryParse(args[pageIndex + 1], CultureInfo.InvariantCulture, out var p) ? p - 1 : 0;
return ToolWindow.Run("Wild Sigil contact sheet", () => SheetScene.Create(atlases, startAtlas, startPage));
