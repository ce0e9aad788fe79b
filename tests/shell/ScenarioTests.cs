/*
 * Checks how the script document is cut into blocks of lines. Read writes the document to the
 * library's Xml folder before it adds the manager, then runs a frame so that the manager takes it
 * in. Given null it writes no file, which stands for a missing document.
 */
namespace Mirudeone.Tests;

public sealed class ScenarioTests : IDisposable
{
    private readonly EmptyWorld world = new(("a/scene.svg", ""));

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(null, "指示書XMLの読み込みに失敗しました。")]
    [InlineData("<r>", "指示書XMLの読み込みに失敗しました。")]
    [InlineData("<r><a/></r>", "脚本データが読み込めていません。データを確認してください。xml=<r><a/></r>")]
    public void A_document_without_lines_is_reported(string? document, string error)
    {
        Read(document);
        Assert.StartsWith(error, world.TakeErrors());
    }

    [Fact]
    public void Blocks_run_across_sheets_and_reading_stops_at_a_repeated_key()
    {
        // A key is the element's name with its event number, as in a1. Rows count from 0 across
        // both sheets: "stray" is 0 and belongs to no block, and a1 runs from 1 to 3. The repeated
        // a1 ends the reading, so a2 is not found.
        Read("""
            <r>
              <指示書><a テキスト="stray"/><a イベント名="1" テキスト="one"/><b/></指示書>
              <指示書><b テキスト="two"/><a イベント名="1" テキスト="again"/><a イベント名="2"/></指示書>
            </r>
            """);
        Assert.Equal("同一のイベント名が存在しています イベント名=a1", world.TakeErrors());

        var block = kyakuhonManager.get脚本情報("a1")!;
        Assert.Equal((1, 3), (block.脚本開始行, block.脚本終了行));
        // The row without a text is passed over, and after the last line the block starts again.
        Assert.Equal(["one", "two", "one"], [block.getセリフ(), block.getセリフ(), block.getセリフ()]);
        Assert.Null(kyakuhonManager.get脚本情報("a2"));
        Assert.Contains("a2", world.TakeErrors());
    }

    [Fact]
    public void A_block_without_lines_gives_an_empty_one_and_an_error()
    {
        Read("""<r><指示書><a イベント名="1"/></指示書></r>""");

        Assert.Equal("", kyakuhonManager.get脚本情報("a1")!.getセリフ());
        Assert.StartsWith("存在しないセリフを出力しようとしました/イベント名=a1\n", world.TakeErrors());
    }

    private void Read(string? document)
    {
        var folder = Directory.CreateDirectory(Path.Combine(world.World.Scenes.Library.Root, "Xml"));
        if (document is not null) File.WriteAllText(Path.Combine(folder.FullName, "advdata.xml"), document);
        world.Add<kyakuhonManager>();
        world.Frames(1);
    }
}
