namespace RingBrawl.Desktop.Audio;

internal enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square with its corners rounded off, which buzzes without the harsh edge of a true one.</summary>
    SoftSquare,

    Saw,
}
