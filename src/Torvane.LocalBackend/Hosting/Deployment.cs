/*
 * Turns the options and the folder's settings into the checked values that one run works with, and
 * tells Kestrel where to listen. The constructor does the checking, so a bad setting or address
 * stops the start before the application is built. Listen comes later, when Kestrel configures
 * itself, and remembers the listener of the loopback address. Access depends on that listener and
 * can be read only after the start.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Torvane.Shared;

namespace Torvane.LocalBackend.Hosting;

/// <summary>The settings of one run, checked against the addresses that it listens on, with their defaults filled in.</summary>
internal sealed class Deployment
{
    private readonly IReadOnlyList<Uri> addresses;
    private readonly Uri ownAddress;
    private readonly BackendSettings settings;
    /// <summary>
    /// Null until Listen has run. Kestrel writes the port that the system picked into its endpoint
    /// when it binds, which is why Access reads it from here and not from ownAddress.
    /// </summary>
    private ListenOptions? ownListener;

    public Deployment(BackendOptions options)
    {
        // Overrides win over the folder, setting by setting.
        var values = options.Overrides.Or(options.Folder.ReadSettings());
        settings = new BackendSettings(values);
        if (options.Listen.FirstOrDefault(address => !BackendAccess.IsSafeForSecrets(address)) is { } open)
            throw new InvalidDataException($"{open} would send passwords in the clear. Beyond loopback, listen on https.");

        // The check above leaves http only on loopback, so the first such address can serve this
        // computer. Port 0 has the system pick a free one: with an empty Listen, that is the only
        // address.
        ownAddress = options.Listen.FirstOrDefault(address => address.Scheme == Uri.UriSchemeHttp)
            ?? new Uri("http://127.0.0.1:0");
        // Union drops duplicates, so an own address taken from Listen is not bound twice.
        addresses = [.. options.Listen.Union([ownAddress])];
        Keys = BackendAccess.Read(ownAddress, values);
        // Api opens the match server routes to the server key and the development data to the
        // title secret. A client key equal to either would open them to players.
        if (Keys.ClientKey == Keys.TitleSecret || Keys.ClientKey == Keys.ServerKey)
            throw new InvalidDataException($"{BackendAccess.ClientKeySetting} goes to players: it must be a key of its own.");

        bool isLoopbackOnly = addresses.All(address => address.IsLoopback);
        // An explicit setting wins either way. Without one, a single address beyond loopback turns
        // the receipts off.
        AcceptsStandInReceipts = settings.AcceptsStandInReceipts ?? isLoopbackOnly;
        AnnouncedAddress = settings.AnnouncedAddress
            ?? (isLoopbackOnly ? IPAddress.Loopback.ToString() : null)
            ?? throw new InvalidDataException($"Set {BackendSettings.AnnouncedAddressSetting} to this computer's public host.");
        // BackendSettings parses on each read, so copying the values here brings out a bad one now
        // and not in the middle of a request.
        FirstServerPort = settings.ServerPort;
        MaxCrownsGap = settings.MaxCrownsGap;
        Region = settings.Region;
    }

    /// <summary>The secrets. Its address has no port yet if the system is to pick one.</summary>
    public BackendAccess Keys { get; }

    /// <summary>The secrets with the loopback address, once the backend is listening.</summary>
    public BackendAccess Access => Keys with { Address = new Uri($"http://{ownListener!.IPEndPoint}") };

    public bool AcceptsStandInReceipts { get; }

    public string AnnouncedAddress { get; }

    public int? FirstServerPort { get; }

    public int MaxCrownsGap { get; }

    public string Region { get; }

    public void Listen(KestrelServerOptions kestrel)
    {
        foreach (var address in addresses)
        {
            // A literal IP is bound as it stands, and localhost becomes the IPv4 loopback. Another
            // host name says nothing about a local interface, so its port is opened on all of
            // them.
            if (IPAddress.TryParse(address.Host, out var ip) || address.IsLoopback)
                kestrel.Listen(ip ?? IPAddress.Loopback, address.Port, SetUp);
            else
                kestrel.ListenAnyIP(address.Port, SetUp);

            void SetUp(ListenOptions listener)
            {
                // Uri compares by value, as Union did, so exactly one listener matches.
                if (address == ownAddress)
                    ownListener = listener;
                if (address.Scheme == Uri.UriSchemeHttps)
                    listener.UseHttps(ReadCertificate());
            }
        }
    }

    private HttpsConnectionAdapterOptions ReadCertificate()
    {
        var file = settings.CertificateFile
            ?? throw new InvalidDataException($"To listen on https, set {BackendSettings.CertificateSetting} to a PEM file.");
        try
        {
            // Holds all certificates of the file, so that clients are also sent the intermediate
            // ones.
            var chain = new X509Certificate2Collection();
            chain.ImportFromPemFile(file);

            // Windows serves TLS only with a key that came from a PKCS #12 file.
            using var fromPem = X509Certificate2.CreateFromPemFile(file, settings.CertificateKeyFile);
            // Not disposed of here, unlike the PEM copy, because the listener goes on using it.
            var certificate = X509CertificateLoader.LoadPkcs12(fromPem.Export(X509ContentType.Pkcs12), password: null);
            return new HttpsConnectionAdapterOptions { ServerCertificate = certificate, ServerCertificateChain = chain };
        }
        catch (Exception failure) when (failure is CryptographicException or ArgumentException or IOException)
        {
            throw new InvalidDataException($"The certificate {file} or its key cannot be read: {failure.Message}");
        }
    }
}
