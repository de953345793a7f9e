using System.Globalization;
using System.Text;

namespace Host;

/// <summary>
/// Lines cut as <see cref="TextReader.ReadLine"/> cuts them ("\n", "\r\n" or "\r"), none longer than a bound:
/// a longer one throws <see cref="InvalidDataException"/> once the bound is passed, before the rest is read.
/// </summary>
internal sealed class LineReader(TextReader reader, int maxLength)
{
    private readonly char[] _buffer = new char[4096];
    private readonly StringBuilder _line = new();
    private int _at;
    private int _end;
    private int _number;

    // A '\r' ended the last line: a '\n' right after it belongs to that line.
    private bool _afterReturn;

    public string? ReadLine()
    {
        _line.Clear();
        var started = false;
        while (true)
        {
            if (_at == _end)
            {
                _at = 0;
                _end = reader.Read(_buffer, 0, _buffer.Length);
                if (_end <= 0)
                {
                    _end = 0;
                    return started ? Cut() : null;
                }
            }

            var c = _buffer[_at++];
            if (_afterReturn)
            {
                _afterReturn = false;
                if (c == '\n')
                {
                    continue;
                }
            }

            if (c is '\n' or '\r')
            {
                _afterReturn = c == '\r';
                return Cut();
            }

            if (_line.Length == maxLength)
            {
                throw new InvalidDataException("line " + (_number + 1).ToString(CultureInfo.InvariantCulture) + " is longer than "
                    + maxLength.ToString(CultureInfo.InvariantCulture) + " characters");
            }

            _line.Append(c);
            started = true;
        }
    }

    private string Cut()
    {
        _number++;
        return _line.ToString();
    }
}
