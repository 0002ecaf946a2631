namespace CustomPlugins;

/// <summary>A source or sink of bytes for the step-wise calls of <see cref="Zlib"/>.</summary>
public abstract class SimpleStream
{
    /// <summary>Fills the array as far as it can, and returns the count. Zero means that the input has ended.</summary>
    public abstract int Read(byte[] buffer);

    /// <summary>Takes the first <paramref name="size"/> bytes.</summary>
    public abstract void Write(byte[] data, int size);

    /// <summary>Finishes, and returns how many bytes were taken.</summary>
    public abstract int EndWrite();
}
