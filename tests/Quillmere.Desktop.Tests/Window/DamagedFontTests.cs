using System.Buffers.Binary;
using Quillmere.Desktop.Fonts;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>A copy of the game whose Korean font has a damaged glyph index: the game says so and plays without it.</summary>
public sealed class DamagedFontTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayTheory]
    [InlineData("en")]
    [InlineData("ko")]
    public void A_damaged_loca_table_is_reported_and_the_game_runs(string language)
    {
        using var game = new GameProcess(display);
        string copy = Path.Combine(game.DataFolder, "game");
        GameCopy.Make(copy);
        string font = Path.Combine(copy, "assets", FontCatalog.Folder, FontCatalog.NanumRegular);
        var bytes = File.ReadAllBytes(font);
        int loca = TableOffset(bytes, "loca");
        Assert.True(loca > 0, "no loca table");
        // 20 bytes: five glyphs of the Latin range (the file's long offsets) pointing far past its end, which
        // crashes the rasteriser when it is handed the bytes unchecked.
        for (int glyph = 30; glyph < 35; glyph++)
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(loca + glyph * 4), 0x10000000u + (uint)glyph * 1000);
        File.WriteAllBytes(font, bytes);
        game.Assembly = Path.Combine(copy, "Quillmere.Desktop.dll");
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1}}");
        string shot = game.PathIn("shot.png"), board = game.PathIn("board.json");

        int exit = game.Run("--category", "animal", "--language", language, "--frames", "90", "--screenshot", shot, "--dump-board", board);

        Assert.True(exit == 0, game.Output);
        string log = File.ReadAllText(game.PathIn("quillmere.log"));
        Assert.Single(log.Split('\n'), l => l.Contains($"[FontLibrary] Font file {FontCatalog.NanumRegular} is damaged"));
        var onBoard = BoardFile.TryRead(board)!;
        Assert.NotEmpty(onBoard.Words);
        // The other files of the chain draw the letters the damaged one would have drawn.
        var image = PngImage.Read(shot);
        int inked = onBoard.Cells.Values.Count(c => image.LumaDeviation(c.X + c.W / 4, c.Y + c.H / 4, c.W / 2, c.H / 2) > 10);
        Assert.True(inked == onBoard.Cells.Count, $"{onBoard.Cells.Count - inked} of {onBoard.Cells.Count} cells show no letter");
    }

    private static int TableOffset(byte[] file, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(file, record, 4) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 8));
        }
        return -1;
    }
}
