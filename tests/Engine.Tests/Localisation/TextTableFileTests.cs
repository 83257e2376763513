/*
 * Checks the reader that turns CSV text into a table of texts by key and language. Parse passes
 * faults to a callback instead of throwing: a bad line is left out and the rest is kept, while a
 * file without a usable header yields null. Read does the same for a file on disk and also reports
 * one that cannot be opened.
 */
using NineMonths.Engine.Localisation;

namespace NineMonths.Engine.Tests.Localisation;

public class TextTableFileTests
{
    [Fact]
    public void Quotes_commas_line_breaks_comments_and_a_byte_order_mark_are_read()
    {
        var problems = new List<string>();
        // The byte order mark must not hide the comment sign behind it. Doubled quotes stand for
        // one quote, and the two characters \n inside a cell become a line break. B has an empty
        // French cell, so Find answers in English.
        var table = TextTableFile.Parse("\uFEFF# a comment\nkey,en,fr\n\nA,\"Yes, \"\"really\"\"\",Oui\nB,One\\nTwo,\n", "T", problems.Add);

        Assert.NotNull(table);
        Assert.Empty(problems);
        Assert.Equal("Yes, \"really\"", table.Find("A", "en"));
        Assert.Equal("One\nTwo", table.Find("B", "en"));
        Assert.Equal("One\nTwo", table.Find("B", "fr"));
    }

    /// <summary>
    /// Lines are counted from 1 with the header included. Text after a closing quote, as in "x"y,
    /// gets the same message as an open quote.
    /// </summary>
    [Theory]
    [InlineData("key,en\nA,\"open\n", "line 2 has a quote that is not closed")]
    [InlineData("key,en\nA,one,two\n", "line 2 (A) has more cells than the header")]
    [InlineData("key,en\n,orphan\n", "line 2 has no key")]
    [InlineData("key,en\nA,\"x\"y\n", "line 2 has a quote that is not closed")]
    public void A_broken_line_is_named_and_left_out(string content, string expected)
    {
        var problems = new List<string>();
        var table = TextTableFile.Parse(content, "T", problems.Add);

        Assert.NotNull(table);
        Assert.Empty(table.Keys);
        Assert.Contains(expected, Assert.Single(problems));
    }

    [Fact]
    public void A_repeated_key_keeps_the_first_and_an_unknown_language_is_named()
    {
        var problems = new List<string>();
        var table = TextTableFile.Parse("key,en,xx\nA,First,?\nA,Second,?\n", "T", problems.Add);

        Assert.Equal("First", table!.Find("A", "en"));
        // The unknown column and the repeated key arrive together in one report for the table.
        var problem = Assert.Single(problems);
        Assert.Contains("xx", problem);
        Assert.Contains("repeats the key A", problem);
    }

    /// <summary>
    /// The first cell of the header must be "key"; "name" does not qualify, and a comment does not
    /// count as a header.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("# only a comment\n")]
    [InlineData("name,en\nA,B\n")]
    public void A_file_without_a_usable_header_is_no_table(string content)
    {
        var problems = new List<string>();

        Assert.Null(TextTableFile.Parse(content, "T", problems.Add));
        Assert.Single(problems);
    }

    [Fact]
    public void A_missing_file_is_reported_and_gives_no_table()
    {
        var problems = new List<string>();

        // A fresh GUID as the name ensures that the file does not exist.
        Assert.Null(TextTableFile.Read(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".csv"), "T", problems.Add));
        Assert.Contains("could not be read", Assert.Single(problems));
    }
}
