/*
 * Tests LineReader directly for where it cuts lines and for its length bound, then CommandSource,
 * which reads lines ahead of its caller and hands them over through TryTake. EndlessReader feeds
 * both with input that has no end, so a reader without a bound would never finish, and its count
 * of characters shows how far ahead the source has read.
 */
using global::Host;

namespace Client.Tests.Host;

/// <summary>The host's command lines: cut as a line reader cuts them, a bounded few read ahead, a line past the bound refused.</summary>
public sealed class CommandSourceTests
{
    public static TheoryData<string, string[]> Inputs => new()
    {
        { "a\nb\n", ["a", "b"] },
        { "a\r\nb", ["a", "b"] },
        { "a\rb\r\n\r\nc", ["a", "b", string.Empty, "c"] },
        { "\n\n", [string.Empty, string.Empty] },
        { "12345678\n", ["12345678"] },
        { string.Empty, [] },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Lines_are_cut_at_every_line_end(string input, string[] expected)
    {
        var reader = new LineReader(new StringReader(input), maxLength: 8);
        var lines = new List<string>();
        // ReadLine gives null only at the end of the input; an empty string is a line of its own
        // and must stay in the list, so "\n\n" yields two.
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        Assert.Equal(expected, lines);
    }

    [Fact]
    public void A_line_past_the_bound_is_refused_with_its_number_before_the_rest_is_read()
    {
        // After "ok" come x's without a line end, so only the bound of 8 can stop the second read.
        var endless = new EndlessReader("ok\n", then: 'x');
        var reader = new LineReader(endless, maxLength: 8);
        Assert.Equal("ok", reader.ReadLine());

        var ex = Assert.Throws<InvalidDataException>(() => reader.ReadLine());
        Assert.Equal("line 2 is longer than 8 characters", ex.Message);
    }

    [Fact]
    public void An_endless_input_is_read_only_a_few_lines_ahead_of_the_host_and_ends_on_a_fault_in_one_line()
    {
        var endless = new EndlessReader(string.Empty, then: null);
        using (var source = CommandSource.FromReader(endless))
        {
            // Each take waits until a line is there. With ten taken, the limit below is 6 * (10 +
            // 64 + 1) + 4096 = 4546 characters.
            for (var i = 0; i < 10; i++)
            {
                Assert.True(source.TryTake(out var line, out _, Timeout.Infinite));
                Assert.Equal("state", line);
            }

            // Whatever the reader has done meanwhile, it stays within its queue and one read's buffer.
            Assert.InRange(endless.Handed, 0, ("state\n".Length * (10 + 64 + 1)) + 4096);
        }

        // No line end ever comes here, so the first take yields no line but the end, and Fault
        // holds the reason.
        using var zeros = CommandSource.FromReader(new EndlessReader(string.Empty, then: '\0'));
        Assert.False(zeros.TryTake(out _, out var ended, Timeout.Infinite));
        Assert.True(ended);
        Assert.Equal("standard input: line 1 is longer than 1048576 characters; nothing after it is read", zeros.Fault);
    }

    // A head, then one character for ever (null: "state" lines for ever), counting what it has handed out.
    private sealed class EndlessReader(string head, char? then) : TextReader
    {
        private const string Line = "state\n";
        private long _handed;

        public long Handed => Interlocked.Read(ref _handed);

        public override int Read(char[] buffer, int index, int count)
        {
            for (var i = 0; i < count; i++)
            {
                // The count goes up before the character is stored; less one, it is this
                // character's position from zero.
                var at = Interlocked.Increment(ref _handed) - 1;
                // With an empty head and a null character, position 7 gives 7 % 6 = 1, the "t" of
                // "state".
                buffer[index + i] = at < head.Length ? head[(int)at] : then ?? Line[(int)((at - head.Length) % Line.Length)];
            }

            // The buffer is filled whole; a return of 0 would tell the caller that the input has
            // ended.
            return count;
        }
    }
}
