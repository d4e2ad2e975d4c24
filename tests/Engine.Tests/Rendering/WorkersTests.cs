namespace Engine.Tests;

public sealed class WorkersTests
{
    [Theory]
    [InlineData(1, 40)]
    [InlineData(4, 3)]
    [InlineData(8, 200)]
    public void Every_piece_is_done_once_and_no_two_threads_share_a_worker_at_a_time(int cores, int pieces)
    {
        using var workers = new Workers(cores);
        var work = new Counting(pieces, cores);
        for (var run = 0; run < 50; run++)
        {
            workers.Run(work);
            Assert.All(work.Done, times => Assert.Equal(run + 1, times));
        }

        Assert.False(work.WasShared);
    }

    [Fact]
    public void A_failed_piece_is_thrown_once_the_others_are_done_and_the_next_frame_runs_as_usual()
    {
        using var workers = new Workers(4);
        var work = new Counting(64, 4) { Failing = 5 };
        Assert.Equal("piece 5", Assert.Throws<InvalidOperationException>(() => workers.Run(work)).Message);
        Assert.All(work.Done, times => Assert.Equal(1, times));

        work.Failing = -1;
        workers.Run(work);
        Assert.All(work.Done, times => Assert.Equal(2, times));
    }

    private sealed class Counting(int pieces, int cores) : ISharedWork
    {
        private readonly int[] busy = new int[cores];

        public int[] Done { get; } = new int[pieces];

        public int Failing { get; set; } = -1;

        public bool WasShared { get; private set; }

        public int Pieces => pieces;

        public void Do(int piece, int worker)
        {
            if (Interlocked.Exchange(ref busy[worker], 1) == 1)
                WasShared = true;
            Interlocked.Increment(ref Done[piece]);
            Thread.SpinWait(200);
            Volatile.Write(ref busy[worker], 0);
            if (piece == Failing)
                throw new InvalidOperationException($"piece {piece}");
        }
    }
}
