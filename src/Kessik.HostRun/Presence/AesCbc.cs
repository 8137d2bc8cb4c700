using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using System.Security.Cryptography;
using Instructions = System.Runtime.Intrinsics.X86.Aes;

namespace Kessik.HostRun.Presence;

/// <summary>
/// AES-256 in CBC mode with PKCS #7 padding, for one key and IV, on the processor's AES instructions. A command of a few
/// hundred bytes is deciphered by every client, where the platform's cipher spends most of its time on the calls around the
/// blocks rather than on the blocks themselves.
/// </summary>
internal sealed class AesCbc
{
    public const int KeyLength = 32;

    public const int BlockLength = 16;

    private const int Rounds = 14;

    private readonly Vector128<byte>[] encryption = new Vector128<byte>[Rounds + 1];
    private readonly Vector128<byte>[] decryption = new Vector128<byte>[Rounds + 1];
    private readonly Vector128<byte> iv;

    /// <param name="key">32 bytes.</param>
    /// <param name="iv">16 bytes.</param>
    public AesCbc(ReadOnlySpan<byte> key, ReadOnlySpan<byte> iv)
    {
        if (!IsSupported)
            throw new PlatformNotSupportedException("The processor has no AES instructions.");
        if (key.Length != KeyLength || iv.Length != BlockLength)
            throw new ArgumentException("AES-256 takes a key of 32 bytes and an IV of 16.");
        this.iv = Vector128.Create(iv);
        ExpandKey(key);
    }

    public static bool IsSupported => Instructions.IsSupported && Sse2.IsSupported;

    /// <summary>The length of the cipher text of that many bytes: padding adds one byte at least, and a block at most.</summary>
    public static int PaddedLength(int length) => (length / BlockLength + 1) * BlockLength;

    /// <summary>Enciphers in place the text in the first <paramref name="length"/> bytes, padding it to the whole of the span.</summary>
    /// <param name="data"><see cref="PaddedLength"/> bytes.</param>
    public void Encrypt(Span<byte> data, int length)
    {
        if (data.Length != PaddedLength(length))
            throw new ArgumentException("The span does not fit the padded text.", nameof(data));
        data[length..].Fill((byte)(data.Length - length));
        var chained = iv;
        for (var at = 0; at < data.Length; at += BlockLength)
        {
            var block = Vector128.Create(data.Slice(at, BlockLength)) ^ chained ^ encryption[0];
            for (var round = 1; round < Rounds; round++)
                block = Instructions.Encrypt(block, encryption[round]);
            chained = Instructions.EncryptLast(block, encryption[Rounds]);
            chained.CopyTo(data.Slice(at, BlockLength));
        }
    }

    /// <summary>Deciphers in place, as the platform's cipher does, and gives the length of the text without its padding.</summary>
    /// <exception cref="CryptographicException">The data is no whole number of blocks, or its padding is wrong.</exception>
    public int Decrypt(Span<byte> data)
    {
        if (data.Length % BlockLength != 0)
            throw new CryptographicException("The input data is not a complete block.");
        if (data.IsEmpty)
            return 0;
        var chained = iv;
        for (var at = 0; at < data.Length; at += BlockLength)
        {
            var enciphered = Vector128.Create(data.Slice(at, BlockLength));
            var block = enciphered ^ decryption[0];
            for (var round = 1; round < Rounds; round++)
                block = Instructions.Decrypt(block, decryption[round]);
            (Instructions.DecryptLast(block, decryption[Rounds]) ^ chained).CopyTo(data.Slice(at, BlockLength));
            chained = enciphered;
        }

        var padding = data[^1];
        var isWrong = padding is 0 or > BlockLength;
        if (!isWrong)
        {
            foreach (var filler in data[^padding..])
                isWrong |= filler != padding;
        }

        return isWrong ? throw new CryptographicException("Padding is invalid and cannot be removed.") : data.Length - padding;
    }

    /// <summary>The round keys of AES-256, two words of the key at a time, and their inverses for deciphering.</summary>
    private void ExpandKey(ReadOnlySpan<byte> key)
    {
        var even = Vector128.Create(key[..BlockLength]);
        var odd = Vector128.Create(key[BlockLength..]);
        encryption[0] = even;
        encryption[1] = odd;
        ReadOnlySpan<byte> constants = [0x01, 0x02, 0x04, 0x08, 0x10, 0x20, 0x40];
        for (var step = 0; step < constants.Length; step++)
        {
            even = Mix(even, Sse2.Shuffle(AssistWith(odd, constants[step]).AsInt32(), 0xFF).AsByte());
            encryption[2 + 2 * step] = even;
            if (2 + 2 * step == Rounds)
                break;
            odd = Mix(odd, Sse2.Shuffle(Instructions.KeygenAssist(even, 0).AsInt32(), 0xAA).AsByte());
            encryption[3 + 2 * step] = odd;
        }

        decryption[0] = encryption[Rounds];
        for (var round = 1; round < Rounds; round++)
            decryption[round] = Instructions.InverseMixColumns(encryption[Rounds - round]);
        decryption[Rounds] = encryption[0];
    }

    /// <summary>The instruction takes its round constant as an immediate.</summary>
    private static Vector128<byte> AssistWith(Vector128<byte> word, byte constant) => constant switch
    {
        0x01 => Instructions.KeygenAssist(word, 0x01),
        0x02 => Instructions.KeygenAssist(word, 0x02),
        0x04 => Instructions.KeygenAssist(word, 0x04),
        0x08 => Instructions.KeygenAssist(word, 0x08),
        0x10 => Instructions.KeygenAssist(word, 0x10),
        0x20 => Instructions.KeygenAssist(word, 0x20),
        _ => Instructions.KeygenAssist(word, 0x40),
    };

    /// <summary>Each word of the key so far folded into the next, then the word that the assist made.</summary>
    private static Vector128<byte> Mix(Vector128<byte> key, Vector128<byte> assisted)
    {
        var shifted = Sse2.ShiftLeftLogical128BitLane(key, 4);
        key ^= shifted;
        shifted = Sse2.ShiftLeftLogical128BitLane(shifted, 4);
        key ^= shifted;
        shifted = Sse2.ShiftLeftLogical128BitLane(shifted, 4);
        return key ^ shifted ^ assisted;
    }
}
