using System.Text;
using Microsoft.Win32.SafeHandles;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// Standard output that says when it fails. The bout lines, the announcements of --announce-saves and the
/// closing figures all go through it; a write that fails (a full disk behind a redirect, a pipe whose reader
/// has gone) is kept as the first failure, every later write is dropped and the run is asked to end, so that the
/// process ends with one line and exit code 1 rather than a trace, or, for a closed pipe, rather than playing on
/// unheard: the runtime's own console ignores a closed pipe and throws for the rest.
/// </summary>
internal sealed class StandardOutput : TextWriter
{
    private const int StandardOutputHandle = 1;

    private readonly TextWriter _inner;
    private Action? _onFailure;

    private StandardOutput(TextWriter inner) => _inner = inner;

    public override Encoding Encoding => _inner.Encoding;

    /// <summary>Why the first failed write failed, in the system's words; null while every write has gone out.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Makes this the process's standard output; on a system without a plain descriptor 1 the console's own
    /// writer stays underneath.
    /// </summary>
    public static StandardOutput Install()
    {
        TextWriter inner;
        try
        {
            Stream stream = new FileStream(new SafeFileHandle(StandardOutputHandle, ownsHandle: false), FileAccess.Write, bufferSize: 0);
            if (stream.CanSeek)
            {
                // A file behind a redirect: a file stream would write at a place of its own and leave the shared
                // offset where it was, so whatever the shell or a script wrote after the game would overwrite the
                // game's lines. The console's stream moves that offset, and reports a full disk all the same; only
                // a closed pipe, which a file never is, does it pass over in silence.
                stream.Dispose();
                stream = Console.OpenStandardOutput();
            }

            inner = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), bufferSize: 1024) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or ArgumentException or UnauthorizedAccessException or NotSupportedException)
        {
            inner = Console.Out;
        }

        var output = new StandardOutput(inner);
        Console.SetOut(output);
        return output;
    }

    /// <summary>Called once, on the first failure, and at once if one came before: the run is asked to end there.</summary>
    public void OnFailure(Action end)
    {
        ArgumentNullException.ThrowIfNull(end);
        _onFailure = end;
        if (Failure is not null)
        {
            end();
        }
    }

    public override void Write(char value) => Guard(value, static (writer, c) => writer.Write(c));

    public override void Write(string? value) => Guard(value, static (writer, text) => writer.Write(text));

    public override void Write(char[] buffer, int index, int count) =>
        Guard((buffer, index, count), static (writer, part) => writer.Write(part.buffer, part.index, part.count));

    public override void WriteLine(string? value) => Guard(value, static (writer, text) => writer.WriteLine(text));

    public override void Flush() => Guard(0, static (writer, _) => writer.Flush());

    private void Guard<T>(T value, Action<TextWriter, T> write)
    {
        if (Failure is not null)
        {
            return;
        }

        try
        {
            write(_inner, value);
        }
        catch (IOException error)
        {
            Failure = error.Message;
            _onFailure?.Invoke();
        }
    }
}
