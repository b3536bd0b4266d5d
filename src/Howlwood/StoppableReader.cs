using System.Collections.Concurrent;

namespace Howlwood;

/// <summary>
/// Lines of a reader, read ahead on a thread of their own, that end early when the stop token given is
/// cancelled: then <see cref="ReadLine"/> answers null, the end of input, instead of waiting on.
/// </summary>
internal sealed class StoppableReader : TextReader
{
    private readonly BlockingCollection<string> _lines = new();
    private readonly CancellationToken _stop;

    public StoppableReader(TextReader input, CancellationToken stop)
    {
        _stop = stop;
        new Thread(() =>
        {
            while (input.ReadLine() is { } line) _lines.Add(line);
            _lines.CompleteAdding();
        }) { IsBackground = true, Name = "standard input" }.Start();
    }

    public override string ReadLine()
    {
        try
        {
            return _lines.Take(_stop);
        }
        catch (OperationCanceledException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            // Taken after the input ended.
            return null;
        }
    }
}
