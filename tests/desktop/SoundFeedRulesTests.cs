using System.Globalization;
using Highseat.Desktop;
using Microsoft.Extensions.Time.Testing;

namespace Highseat.Tests;

/// <summary>
/// The rules by which the feeding thread judges the sound card, each on a clock that the test steps, so that a load on
/// the machine changes nothing of what they are given.
/// </summary>
public sealed class SoundFeedRulesTests
{
    private static readonly double s_BufferSeconds = SoundOutput.k_FirstBufferFrames / (double)Sound.k_SampleRate;
    private static readonly TimeSpan s_QuietStretch = TimeSpan.FromSeconds(20);

    /// <summary>
    /// What the feeding thread does, in steps: wN, N looks a millisecond apart that find no room; hN, N milliseconds
    /// held with no look; q or s, room found for a buffer of sound or of silence, which is queued; f, the queue found
    /// full after it, which ends the look; cNxK, K times a card that takes a buffer N milliseconds after the last, found
    /// at once. It gives the rooms, counted from 1, at which the card went short, with buffers of the width that ships:
    /// 23.2 ms, so that two queued at a take last 46.4 ms.
    /// </summary>
    [Theory]
    // Until the stream has been seen to take a buffer, however late the feed.
    [InlineData("q h500 q f h500 q f", "")]
    // A thread held less than the queue lasts, and held longer.
    [InlineData("q q f w23 q f h44 q f", "")]
    [InlineData("q q f w23 q f h48 q f", "4")]
    // A card that went short in silence was not heard to; in sound, either of the last two buffers.
    [InlineData("s s f w23 s f w60 q f", "")]
    [InlineData("s s f w23 q f w60 s f", "4")]
    // A card whose clock runs slower than the system's, found promptly each time: never taken for short.
    [InlineData("q q f c24x80", "")]
    // Once short, the stream begins again, and is not judged until it has been seen to take again.
    [InlineData("q q f w23 q f w60 q q f h500 q f", "4")]
    [InlineData("q q f w23 q f w60 q q f w23 q f w60 q f", "4 7")]
    public void TheCardIsShortOnlyOnceAllThatWasQueuedHasPlayed(string feed, string shorts)
    {
        var clock = new FakeTimeProvider();
        var playOut = new PlayOut(clock);
        var found = new List<int>();
        int rooms = 0;
        bool isLooking = false;

        void Step(TimeSpan time) => clock.Advance(time);
        void Room(bool silent)
        {
            if (!isLooking)
                playOut.Look();
            isLooking = true;
            rooms++;
            if (playOut.WentShort(s_BufferSeconds))
            {
                found.Add(rooms);
                playOut.Restart();
            }

            playOut.Queued(s_BufferSeconds, silent);
        }

        void Full()
        {
            if (playOut.isPrompt)
                playOut.FoundFull(s_BufferSeconds);
            playOut.Looked();
            isLooking = false;
        }

        void Wait(int looks)
        {
            for (int look = 0; look < looks; look++)
            {
                playOut.Look();
                playOut.Looked();
                Step(TimeSpan.FromMilliseconds(1));
            }
        }

        foreach (string step in feed.Split(' '))
        {
            switch (step[0])
            {
                case 'q' or 's':
                    Room(silent: step[0] == 's');
                    break;
                case 'f':
                    Full();
                    break;
                case 'w':
                    Wait(Number(step[1..]));
                    break;
                case 'h':
                    Step(TimeSpan.FromMilliseconds(Number(step[1..])));
                    break;
                case 'c':
                    string[] card = step[1..].Split('x');
                    for (int take = 0; take < Number(card[1]); take++)
                    {
                        Wait(Number(card[0]));
                        Room(silent: false);
                        Full();
                    }

                    break;
            }
        }

        Assert.Equal(shorts, string.Join(' ', found));
    }

    /// <summary>The seconds of each short, with a quiet stretch of 20 s; each that widens is marked.</summary>
    [Theory]
    [InlineData("0", ".")]
    [InlineData("0 5", ".!")]
    [InlineData("0 25", "..")]
    [InlineData("0 19.9 25", ".!!")]
    [InlineData("3 24 30", "..!")]
    public void OnlyAShortSoonAfterAnotherWidens(string shortsAt, string widens)
    {
        var clock = new FakeTimeProvider();
        var widening = new Widening(clock, s_QuietStretch);
        long origin = clock.GetTimestamp();
        var told = new List<char>();
        foreach (double at in shortsAt.Split(' ').Select(Seconds))
        {
            clock.Advance(TimeSpan.FromSeconds(at) - clock.GetElapsedTime(origin));
            told.Add(widening.Short() ? '!' : '.');
        }

        Assert.Equal(widens, string.Concat(told));
    }

    /// <summary>
    /// From the feed's start, at the seconds given: sN, a look at a stream that holds only silence; nN, one at a stream
    /// that holds sound; rN, a short or a narrowing. Each look at which the stream may be narrowed is marked.
    /// </summary>
    [Theory]
    [InlineData("s19.9 s20", ".!")]
    [InlineData("n20 n40 s40", "..!")]
    [InlineData("r10 s25 s30", ".!")]
    [InlineData("r10 s30 r31 s50 s51", "!.!")]
    public void NarrowingWaitsForAQuietStretchAndASilence(string feed, string narrows)
    {
        var clock = new FakeTimeProvider();
        var narrowing = new Narrowing(clock, s_QuietStretch);
        long origin = clock.GetTimestamp();
        var told = new List<char>();
        foreach (string step in feed.Split(' '))
        {
            clock.Advance(TimeSpan.FromSeconds(Seconds(step[1..])) - clock.GetElapsedTime(origin));
            if (step[0] == 'r')
                narrowing.Restart();
            else
                told.Add(narrowing.IsDue(holdsSilence: step[0] == 's') ? '!' : '.');
        }

        Assert.Equal(narrows, string.Concat(told));
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static double Seconds(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
