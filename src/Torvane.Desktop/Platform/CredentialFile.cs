using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Torvane.Engine.Platform;

namespace Torvane.Desktop.Platform;

/// <summary>
/// Secrets sealed with AES-GCM under a random key in a second file, both readable by their owner only. That keeps them
/// from other users and from a stray copy of one file; it cannot keep them from a program that runs as the owner.
/// </summary>
internal sealed class CredentialFile(string folder, ILogger log) : ICredentialStore
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly string path = Path.Combine(folder, "credentials.bin");
    private readonly string keyPath = Path.Combine(folder, "credentials.key");

    public string? Read(string key) => Load().GetValueOrDefault(key);

    public void Write(string key, string secret)
    {
        var secrets = Load();
        secrets[key] = secret;

        if (new FileInfo(keyPath) is not { Exists: true, Length: KeySize })
            PrivateFile.Write(keyPath, RandomNumberGenerator.GetBytes(KeySize));

        var plain = JsonSerializer.SerializeToUtf8Bytes(secrets);
        var nonce = RandomNumberGenerator.GetBytes(NonceSize);
        var tag = new byte[TagSize];
        var cipher = new byte[plain.Length];
        using var aes = new AesGcm(File.ReadAllBytes(keyPath), TagSize);
        aes.Encrypt(nonce, plain, cipher, tag);
        PrivateFile.Write(path, [.. nonce, .. tag, .. cipher]);
    }

    public void DeleteAll()
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    private Dictionary<string, string> Load()
    {
        if (!File.Exists(path))
            return [];

        try
        {
            var stored = File.ReadAllBytes(path).AsSpan();
            var cipher = stored[(NonceSize + TagSize)..];
            var plain = new byte[cipher.Length];
            using var aes = new AesGcm(File.ReadAllBytes(keyPath), TagSize);
            aes.Decrypt(stored[..NonceSize], cipher, stored.Slice(NonceSize, TagSize), plain);
            return JsonSerializer.Deserialize<Dictionary<string, string>>(plain) ?? [];
        }
        catch (Exception exception) when (exception is CryptographicException or ArgumentException or FileNotFoundException)
        {
            var aside = PrivateFile.SetAside(path);
            log.LogWarning("The stored credentials could not be read. The file was kept as {Path}", aside);
            return [];
        }
    }
}
