using TextSheet;
using Tools;

// Opens a window that shows sample texts of the language table in the language the game would choose (from LC_ALL,
// LC_MESSAGES or LANG), each in a box of its own, so that glyph forms, Thai marks and line breaks can be seen:
//   LANG=th_TH.UTF-8 dotnet run --project tools/TextSheet
return ToolWindow.Run("Wild Sigil text sheet", () =>
{
    ExcelDataMgr.Instance.InitData();
    Console.WriteLine("Text sheet: " + TextSheetScene.Create().Caption);
});
