/*
 * Lists the broadcasts BroadcastVideos.Show draws from, by index and without repeating the last
 * one.
 */
namespace Afterwar;

/// <summary>The broadcasts the old screens still play, each some ten to twenty seconds.</summary>
public static class BroadcastReel
{
    /// <summary>
    /// A name must also be a key of BroadcastPictures.Painters, or its picture path has nothing
    /// registered there; the seconds set both the reward's wait and the captions' pace.
    /// </summary>
    public static readonly IReadOnlyList<Broadcast> All = new[]
    {
        new Broadcast("Cannery", 14f, () => Texts.Get("broadcastCanneryTitle"), () => Texts.List("broadcastCanneryLines")),
        new Broadcast("Seaside", 16f, () => Texts.Get("broadcastSeasideTitle"), () => Texts.List("broadcastSeasideLines")),
        new Broadcast("Motorcar", 12f, () => Texts.Get("broadcastMotorcarTitle"), () => Texts.List("broadcastMotorcarLines")),
        new Broadcast("Rocket", 18f, () => Texts.Get("broadcastRocketTitle"), () => Texts.List("broadcastRocketLines")),
        new Broadcast("Refrigerator", 15f, () => Texts.Get("broadcastRefrigeratorTitle"), () => Texts.List("broadcastRefrigeratorLines")),
    };
}
