/*
 * Checks the text cipher of the relay's messages against a fixed answer, then its tolerance of
 * white space and a byte order mark, its refusals and a change of key. Cipher supplies an
 * EncryptionManager keyed with the IV of the known answer; a manager without SetKey throws on use.
 */
using Kessik.HostRun.Presence;

namespace Kessik.HostRun.Tests.Presence;

public sealed class EncryptionManagerTests
{
    /// <summary>
    /// Takes 16 bytes in UTF-8, eight of them for the four Persian letters. Padding therefore adds
    /// a whole block, and the result is 32 bytes or 44 Base64 characters.
    /// </summary>
    private const string Plain = """سلام {"a":1}""";

    // Made with an independent AES-256-CBC tool, from the key "0123456789" padded with NULs and the IV 00 01 .. 0f.
    private const string Enciphered = "fhs/rG28XWU+iQuB14NlTLQeG8RK5Olo8fz0U/hv1PI=";

    [Fact]
    public void The_cipher_matches_a_known_answer_and_uses_at_most_32_characters_of_its_key()
    {
        Assert.Equal(Enciphered, Cipher("0123456789").Encrypt(Plain));
        // The NULs fill the key up to 32 characters, so "ignored" starts at the 33rd.
        Assert.Equal(Plain, Cipher("0123456789".PadRight(32, '\0') + "ignored").Decrypt(Enciphered));
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("\r\n")]
    public void A_text_broken_by_white_space_is_read_as_one(string space) =>
        Assert.Equal(Plain, Cipher("0123456789").Decrypt(Enciphered.Insert(24, space).Insert(8, space)));

    [Fact]
    public void A_byte_order_mark_is_dropped()
    {
        var cipher = Cipher("key");
        Assert.Equal("{}", cipher.Decrypt(cipher.Encrypt("\uFEFF{}")));
    }

    /// <summary>
    /// AAAA is valid Base64 but only three bytes, less than a block. The last two rows break the
    /// Base64 itself, by a missing = and by a foreign letter.
    /// </summary>
    [Theory]
    [InlineData(Enciphered)]
    [InlineData(Plain)]
    [InlineData("AAAA")]
    [InlineData("fhs/rG28XWU+iQuB14NlTLQeG8RK5Olo8fz0U/hv1PI")]
    [InlineData("fhs/rG28XWU+iQuB14NlTLQeG8RK5Olo8fz0U/hv1PIچ")]
    public void What_this_key_did_not_encipher_is_refused_and_the_next_text_is_read_as_ever(string text)
    {
        var cipher = Cipher("another");
        var known = cipher.Encrypt(Plain);

        Assert.False(cipher.TryDecrypt(text, out _));
        Assert.True(cipher.TryDecrypt(known, out var plain));
        // Enciphering again gives the same text, so the refusal left no state behind in the
        // cipher.
        Assert.Equal((Plain, known), (plain, cipher.Encrypt(Plain)));
    }

    [Fact]
    public void A_new_key_is_used_from_the_next_text_on()
    {
        var cipher = Cipher("another");
        Assert.Equal(Plain, cipher.Decrypt(cipher.Encrypt(Plain)));
        cipher.SetKey(new("0123456789", [.. Enumerable.Range(0, 16).Select(index => (byte)index)]));
        Assert.Equal((Enciphered, Plain), (cipher.Encrypt(Plain), cipher.Decrypt(Enciphered)));
    }

    [Fact]
    public void There_is_no_built_in_key() =>
        Assert.Throws<InvalidOperationException>(() => new EncryptionManager().Encrypt(Plain));

    private static EncryptionManager Cipher(string key)
    {
        var cipher = new EncryptionManager();
        cipher.SetKey(new(key, [.. Enumerable.Range(0, 16).Select(index => (byte)index)]));
        return cipher;
    }
}
