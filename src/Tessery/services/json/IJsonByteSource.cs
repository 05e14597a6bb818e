namespace Tessery.Json;

/// <summary>Where the binary reader takes its bytes from; every read past the end throws <see cref="EndOfStreamException"/>.</summary>
internal interface IJsonByteSource
{
    byte ReadByte();

    int ReadInt32();

    float ReadSingle();

    double ReadDouble();

    /// <summary>
    /// The next <paramref name="aLength"/> bytes, valid until the next read: a view of the data where
    /// it is at hand, else read into <paramref name="aScratch"/>, which must be long enough.
    /// </summary>
    ReadOnlySpan<byte> ReadSpan(int aLength, Span<byte> aScratch);

    /// <summary>A UTF-8 text of <paramref name="aLength"/> bytes.</summary>
    string ReadText(int aLength);
}
