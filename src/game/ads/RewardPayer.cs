using ZombieHunt.Game.Flow;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Ads;

/// <summary>
/// Pays the reward of a watched video through the campaign, whatever amount the network reports, and once per video
/// however many completion events arrive. The campaign saves it at once, so a video that ends after its menu has gone
/// still pays.
/// </summary>
internal sealed class RewardPayer(Engine engine)
{
    readonly HashSet<object> paid = new(ReferenceEqualityComparer.Instance);

    /// <summary>Pays for <paramref name="video"/> (the network's object for one watched video); the coins paid, 0 if it was paid already.</summary>
    public int Pay(object video) => paid.Add(video) ? Campaign.Of(engine).PayReward() : 0;
}
