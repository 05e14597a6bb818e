namespace Tessery.Json;

/// <summary>Where the binary reader takes its bytes from; every read past the end throws <see cref="EndOfStreamException"/>.</summary>
internal interface IJsonByteSource
{
    byte ReadByte();

    int ReadInt32();

    float ReadSingle();

    double ReadDouble();

    /// <summary>Fills <paramref name="aDestination"/> completely.</summary>
    void ReadBytes(Span<byte> aDestination);

    /// <summary>A UTF-8 text of <paramref name="aLength"/> bytes.</summary>
    string ReadText(int aLength);
}
