namespace Vantrel.Base;

public partial class NetworkType
{
    /// <summary>
    /// How often the package may put a full-screen ad (interstitial or rewarded interstitial) in
    /// front of the player. Every limit is off at 0, so a plan without this record shows ads as
    /// before. Rewarded ads the player asks for are never held back, but they count as the last
    /// full-screen ad for the interval.
    /// </summary>
    public sealed class Pacing
    {
        /// <summary>Seconds of real time from one full-screen ad to the next.</summary>
        public float minimumIntervalSeconds;
        /// <summary>Seconds after the package starts on the player's first launch with no full-screen ad.</summary>
        public float firstLaunchGraceSeconds;
        /// <summary>Seconds after the package starts, in every run, with no full-screen ad.</summary>
        public float runGraceSeconds;
        /// <summary>Most full-screen ads in any hour of the run.</summary>
        public int maxPerHour;
    }
}
