/*
 * Checks how ByteReader splits the text table: CSV records with quotes and line breaks, plain key
 * = value tables, and quotes that are never closed. Reader turns a string into UTF-8 bytes, and
 * ReadCSV is called until it returns null at the end of the data.
 */
using System.Text;

namespace Game.Tests.Framework;

public class LocalTableReaderTests
{
    static ByteReader Reader(string text) => new(Encoding.UTF8.GetBytes(text));

    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData("key,\"x, \"\"y\"\"\"", new[] { "key", "x, \"y\"" })]
    [InlineData("a,b,", new[] { "a", "b" })]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    [InlineData("a,one\\ntwo", new[] { "a", "one\ntwo" })]
    [InlineData("a,\"one\ntwo\"", new[] { "a", "one\ntwo" })]
    [InlineData("a,\"one\r\ntwo\",b", new[] { "a", "one\ntwo", "b" })]
    [InlineData("a,\"one\rtwo\"", new[] { "a", "one\ntwo" })]
    [InlineData("a,dropped\"kept\"", new[] { "a", "kept" })]
    [InlineData("\r\n\n  a, b ", new[] { "  a", " b " })]
    [InlineData("\uFEFFKEY,english", new[] { "KEY", "english" })]
    [InlineData("a,\"never closed", new[] { "a", "never closed" })]
    public void ACsvRecordSplitsIntoItsCells(string text, string[] cells)
    {
        // A trailing comma adds no empty cell, though one between two commas counts. Text before
        // an opening quote is dropped, outer blanks are kept, and line breaks inside quotes become
        // a single \n.
        Assert.Equal(cells, Reader(text).ReadCSV());
    }

    [Fact]
    public void CrLfRecordsFollowOneAnotherWithoutEmptyRecordsOrDoubledLineBreaks()
    {
        var reader = Reader("KEY,english,korean\r\nhi,\"Hello,\r\nthere\",안녕\r\n\r\nbye,Bye\r\n");
        var records = new List<string[]>();
        while (reader.ReadCSV() is { } r) records.Add(r.ToArray());

        // Header, "hi" and "bye": the blank line between the last two gives no record.
        Assert.Equal(3, records.Count);
        Assert.Equal(["hi", "Hello,\nthere", "안녕"], records[1]);
        Assert.Equal(["bye", "Bye"], records[2]);
        Assert.False(reader.canRead);
    }

    [Fact]
    public void AKeyValueTableSkipsCommentsAndBadLinesTrimsAndLetALaterKeyWin()
    {
        var dict = Reader("// title\r\nstart = Start\nno equals\n=nokey\nempty=\nstart=Go\\nnow\n  ok  =  OK  \n").ReadDictionary();

        // Lines without an equals sign, a key or a value are left out; the second start replaces
        // the first, and its written \n becomes a line break.
        Assert.Equal(new Dictionary<string, string> { ["start"] = "Go\nnow", ["ok"] = "OK" }, dict);
    }

    [Theory]
    [InlineData("KEY,english,korean\nstart,\"Start,시작\nquit,Quit\nback,Back", 2, new[] { "KEY|english|korean", "start|Start|시작", "quit|Quit", "back|Back" })]
    [InlineData("KEY,english\r\nhi,\"Hel\r\nlo\"\r\n\r\nstart,x\"Start,Go,\r\nquit,Quit", 5, new[] { "KEY|english", "hi|Hel\nlo", "start|Start|Go", "quit|Quit" })]
    [InlineData("KEY,english\rone,\"a\"\"b\rtwo,2", 2, new[] { "KEY|english", "one|a\"\"b", "two|2" })]
    [InlineData("KEY,english,korean\nstart,\"Start,시작\nquit,Quit\nok,\"Yes, go\",x\nend,End", 2, new[] { "KEY|english|korean", "start|Start|시작", "quit|Quit", "ok|Yes, go|x", "end|End" })]
    public void AQuoteNeverClosedCostsOnlyItselfAndNamesItsLine(string text, int line, string[] records)
    {
        var unclosed = new List<int>();
        var reader = new ByteReader(Encoding.UTF8.GetBytes(text)) { UnclosedQuote = unclosed.Add };
        var read = new List<string>();
        while (reader.ReadCSV() is { } r) read.Add(string.Join('|', r));

        Assert.Equal(records, read);
        // One unclosed quote must be reported exactly once.
        Assert.Equal([line], unclosed);
    }
}
