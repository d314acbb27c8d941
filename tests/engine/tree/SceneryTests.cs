namespace Velmoria.Engine.Tests;

/// <summary>Scenery in motion holds still behind a window over the world, and goes on from where it stood.</summary>
public sealed class SceneryTests : StageTest
{
    [Fact]
    public void HeldSceneryOfTheWorldWaitsWhileTheInterfaceTheRestOfTheWorldAndGameTimeGoOn()
    {
        var walker = Stage.Add(new Node("Walker", new Node("Arm").With(new Ticker())) { SceneryPace = 15 }.With(new Ticker()));
        var house = Stage.Add(new Node("House").With(new Ticker()));
        var figure = OnCanvas(new Node("Figure") { SceneryPace = 30 }.With(new Ticker())).Children[0];
        Ticker[] tickers = [walker.Require<Ticker>(), walker.Children[0].Require<Ticker>(), house.Require<Ticker>(), figure.Require<Ticker>()];
        Run(2);

        Stage.HoldsScenery = true;
        Run(3);
        Stage.HoldsScenery = false;
        Run(2);

        Assert.All(tickers[..2], held => Assert.Equal((4, 3), (held.Frames, held.Steps)));
        Assert.All(tickers[2..], free => Assert.Equal((7, 6), (free.Frames, free.Steps)));
        Assert.Equal(7 * 0.125, Time.Exact, 3);
    }

    [Fact]
    public void HeldSmokeKeepsItsPuffsAndTheirAgesUntilItGoesOn()
    {
        var smoke = new ParticleSystem { Burst = 5, Lifetime = (1, 1), Speed = (1, 1) };
        Stage.Add(new Node("Smoke") { SceneryPace = 15 }.With(smoke));
        Run(4);

        Stage.HoldsScenery = true;
        Run(40);
        Stage.HoldsScenery = false;
        Run();

        // Half a second of life was left when the window came, and only one more frame has passed for the smoke since.
        Assert.Equal(5, smoke.Count);
        Run(3);
        Assert.Equal(0, smoke.Count);
    }

    private sealed class Ticker : Component
    {
        public int Frames { get; private set; }

        public int Steps { get; private set; }

        protected override void OnStarted() => StartRoutine(Count());

        protected override void OnFrame() => Frames++;

        private IEnumerator<Wait> Count()
        {
            while (true)
            {
                yield return Wait.Frame;
                Steps++;
            }
        }
    }
}
