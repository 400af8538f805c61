using System.Globalization;
using Torvane.Engine.Graphics;
using Torvane.Engine.Networking;
using Torvane.Engine.Scenes;
using Torvane.Engine.Ui;
using Torvane.Game.Ui;

namespace Torvane.Game.Session;

/// <summary>The round trip to the match server in a corner, coloured by how well the connection serves for play.</summary>
/// <param name="showPings">Off, the tracker steps aside for good on its first frame.</param>
public sealed class MirrorPingsTracker(bool showPings) : Component, IUpdatable
{
    private const float MillisecondsPerSecond = 1000;

    public bool ShowPings { get; } = showPings;

    public Label PingsText { get; } = new(Theme.Caption) { Active = false };

    /// <summary>Whole milliseconds, halves to the even neighbour.</summary>
    public static string PingText(double milliseconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}ms", Math.Round(milliseconds, MidpointRounding.ToEven));

    public static Color ColorOf(ConnectionQuality quality) => quality switch
    {
        ConnectionQuality.Poor => new Color(1, 0, 0),
        ConnectionQuality.Fair => new Color(1, 0.647f, 0),
        ConnectionQuality.Good => new Color(1, 0.922f, 0.016f),
        ConnectionQuality.Excellent => new Color(0, 1, 0),
        _ => new Color(0.5f, 0.5f, 0.5f),
    };

    protected override void OnStart()
    {
        if (ShowPings)
            PingsText.Active = true;
        else
            Node.Active = false;
    }

    public void Update()
    {
        var client = World.GetSystem<Network>().Client;
        PingsText.Text = PingText(client.RoundTripTime * MillisecondsPerSecond);
        PingsText.Color = ColorOf(client.Quality);
    }
}
