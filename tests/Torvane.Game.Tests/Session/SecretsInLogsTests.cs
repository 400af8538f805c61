/*
 * Collects what a run writes to its logs and searches it for the secrets that the run used. The
 * first test feeds small configuration files to the server's reader and checks the pairs, the
 * port, the failure line and the absence of the key. The second plays a whole match between two
 * piloted games, makes a purchase, gathers the secrets from the backend's access, the devices, the
 * tapped transports and the receipts, and then looks for each in the combined logs. The match must
 * end and the purchase be answered before the logs are read.
 */
using Torvane.Engine.Platform;
using Torvane.Engine.Scenes;
using Torvane.Game.Frontend.Store;
using Torvane.Game.Tests.Faults;
using Torvane.Game.Tests.Support;
using Torvane.Testing;

namespace Torvane.Game.Tests.Session;

/// <summary>What the logs of a whole run hold: none of the secrets that the run used.</summary>
public sealed class SecretsInLogsTests
{
    /// <summary>Shorter values, such as ids, are no secrets and may well turn up by chance.</summary>
    private const int ShortestSecret = 8;

    /// <summary>
    /// Files as an operator might write them: what is read from each, its port, whether the reading failed, and never the
    /// server key's value in a line, whatever its key looks like or wherever the reading stops.
    /// </summary>
    public static TheoryData<string?, string, int?, bool> Configurations => new()
    {
        { "serverPort=7777\nserverApiKey=S3CRET-KEY\nmaxMMRDifToMatch=1000", "serverPort=7777|serverApiKey=S3CRET-KEY|maxMMRDifToMatch=1000", 7777, false },
        { "serverPort=7777=1", "serverPort=7777", 7777, false },
        { " serverPort=7777", " serverPort=7777", null, false },
        { "serverPort=0", "serverPort=0", null, false },
        { "serverPort=65536", "serverPort=65536", null, false },
        { "serverPort=+7777", "serverPort=+7777", null, false },
        { "SERVERAPIKEY=S3CRET-KEY", "SERVERAPIKEY=S3CRET-KEY", null, false },
        { " serverApiKey\u00A0=S3CRET-KEY=tail", " serverApiKey\u00A0=S3CRET-KEY", null, false },
        { "serverPort=7777\n\nserverApiKey=S3CRET-KEY", "serverPort=7777", 7777, true },
        { "seomwgGjlOkq=W1BXDE-FXG\nhbyqvgSkoCrq=L4CCQM-DNI", "serverApiKey=S3CRET-KEY", null, true },
        { "serverPort=7777\nserverApiKey S3CRET-KEY", "serverPort=7777", 7777, true },
        { null, "", null, true },
    };

    /// <summary>
    /// The rows fix the reader's rules. A value ends at a second equals sign, so serverPort=7777=1
    /// gives 7777; a blank line, a repeated key or a line without an equals sign stops the reading
    /// but keeps the pairs before it. PortOf wants the exact key and plain digits from 1 to 65535,
    /// so +7777 and 65536 give null.
    /// </summary>
    [Theory]
    [MemberData(nameof(Configurations))]
    public void The_server_s_configuration_is_read_strictly_and_its_key_never_reaches_the_log(
        string? file, string pairs, int? port, bool fails)
    {
        using var folder = new TempFolder();
        // With a null file the path is made but nothing is written to it, which is the case of a
        // missing file: no pairs, and a reported failure.
        var path = folder.File(Game.Session.Server.AppConfiguration.FileName);
        if (file is not null)
            File.WriteAllText(path, file);
        List<string> lines = [];

        var read = Game.Session.Server.AppConfiguration.Read(path, lines.Add);

        Assert.Equal(pairs, string.Join('|', read.Select(pair => $"{pair.Key}={pair.Value}")));
        // The cast brings the port to the type of the theory's parameter, so that a null and a
        // number are compared alike.
        Assert.Equal(port, (int?)Game.Session.Server.AppConfiguration.PortOf(read));
        Assert.Equal(fails, lines.Contains(Game.Session.Server.AppConfiguration.ReadFailure));
        // The tail that the reader cuts off after a second equals sign is looked for too, as it
        // belongs to what the operator wrote beside the key.
        Assert.DoesNotContain(lines, line => line.Contains("S3CRET", StringComparison.Ordinal) || line.Contains("tail", StringComparison.Ordinal));
        // One property line for each pair kept shows that the key's line is still logged, without
        // its value.
        Assert.Equal(read.Count, lines.Count(line => line.StartsWith("---Prop: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void No_log_of_a_match_and_a_purchase_holds_a_password_token_key_ticket_or_receipt()
    {
        var server = LocalMatchServer.Lasting(DroppedPlayers.Duration);
        // Each player gets a tap of their own on the server's one link, so the tickets that pass
        // can be gathered for each.
        var taps = new[] { new TappedTransport(server.Link), new TappedTransport(server.Link) };
        var receipts = new List<string>();
        try
        {
            // Two players log in, meet through the service login's tickets and play a whole match, which the server
            // uploads with its key; then one buys gems with money, and its receipt goes to the backend.
            var games = taps.Select((tap, team) =>
            {
                var game = server.NewGame(team == 0 ? "Marisol" : "Tobias", transport: tap);
                LocalMatchServer.Connect(game);
                // ToArray runs the query once; left lazy, each later pass over games would create
                // and connect new ones.
                return new PilotedGame(game, team, seed: team + 1);
            }).ToArray();
            server.RunUntil(
                () =>
                {
                    // The pilots are tended inside the condition, because RunUntil asks it again
                    // as time goes on and the games would otherwise stand idle.
                    Array.ForEach(games, game => game.Tend());
                    return games.All(game => game.Results.Count > 0);
                },
                patience: 400);

            var buyer = games[0].Game;
            LocalMatchServer.In(buyer, () => LocalMatchServer.Local(buyer)!.DisconnectGame());
            server.Run(3);
            // The checkout is replaced by one that keeps the receipt it hands over, so that the
            // exact text can be searched for later.
            buyer.Device.Checkout = product =>
            {
                receipts.Add(StandInStore.ReceiptFor(product));
                return receipts[^1];
            };
            var store = buyer.Test.World.RequireSingleton<StoreController>();
            buyer.Test.Click(store.HomeButton!);
            buyer.WaitForReplies();
            buyer.Test.Run(1);
            LocalMatchServer.In(buyer, () => store.Layout!.GemsResources.First(cell => cell.IsAvailable).BuyWithMoney());
            buyer.WaitForReplies();
            // Without a receipt and tickets the search below would pass for want of anything to
            // find.
            Assert.NotEmpty(receipts);
            Assert.All(taps, tap => Assert.NotEmpty(tap.Tickets));

            var access = server.Backend.Access;
            // A receipt's Payload is added by itself as well: it is a JSON string inside the
            // receipt, so a line with the unescaped payload alone would not contain the receipt's
            // whole text.
            string[] secrets =
            [
                access.ClientKey, access.GuestPassword, access.ServerKey, access.TitleSecret, access.DeveloperPassword,
                .. games.SelectMany(game => game.Game.Device.Secrets.Values.Append(game.Game.User.AccessToken)),
                .. taps.SelectMany(tap => tap.Tickets),
                .. receipts, .. receipts.Select(receipt => System.Text.Json.JsonDocument.Parse(receipt).RootElement.GetProperty("Payload").GetString()!),
            ];
            var lines = games.SelectMany(game => game.Game.Log.Lines)
                .Concat(server.Server.Log.Lines)
                .Concat(server.Backend.Log.Lines)
                .Concat(File.Exists(server.Backend.Folder.LogFile) ? File.ReadLines(server.Backend.Folder.LogFile) : [])
                .ToList();

            // The upload's line shows that the gathered logs do reach the use of the server's key,
            // and that they are not empty.
            Assert.Contains(lines, line => line.Contains("upload-end-match", StringComparison.Ordinal));
            // The length filter also keeps the four-character slice in range. A leak is reported
            // by the secret's first four characters and the line that holds it.
            var leaks = secrets.Where(secret => secret.Length >= ShortestSecret)
                .SelectMany(secret => lines.Where(line => line.Contains(secret, StringComparison.Ordinal)).Select(line => $"{secret[..4]}… in: {line}"));
            Assert.Empty(leaks);
        }
        finally
        {
            // A copy is walked backwards, so the games go in the reverse of their order in the
            // list, and before the server that they are connected to. The list is then emptied, so
            // that the server's own disposal finds no disposed game in it.
            foreach (var game in server.Players.ToArray().Reverse())
                game.Dispose();
            server.Players.Clear();
            server.Dispose();
        }
    }
}
