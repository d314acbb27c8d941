namespace Velmoria.Server;

/// <summary>
/// The live connections that have not signed in yet. Each has <see cref="Deadline"/> from its opening to sign in, and is cut off
/// when it has not: a game signs in at once, and a connection that never does would otherwise be kept for ever. One address may hold
/// no more than <paramref name="mostPerAddress"/> of them at a time; past that a new one is turned away before it opens.
/// </summary>
internal sealed class Unsigned(TimeProvider time, int mostPerAddress)
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(5);

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> byAddress = [];

    /// <summary>A ticket for the connection until it has signed in or gone, or null when the address holds too many already.</summary>
    /// <param name="cutOff">Closes the connection, on any thread.</param>
    public Ticket? Admit(string address, Action cutOff)
    {
        lock (gate)
        {
            var held = byAddress.GetValueOrDefault(address);
            if (held >= mostPerAddress)
            {
                return null;
            }

            byAddress[address] = held + 1;
        }

        return new Ticket(this, address, cutOff, time);
    }

    private void Release(string address)
    {
        lock (gate)
        {
            if (--byAddress[address] == 0)
            {
                byAddress.Remove(address);
            }
        }
    }

    /// <summary>
    /// One connection's wait. A sign-in under way when the deadline passes is let finish: the service may be slow to look the session
    /// up. One that fails after the deadline cuts the connection off at once.
    /// </summary>
    internal sealed class Ticket : IDisposable
    {
        private readonly Unsigned unsigned;
        private readonly string address;
        private readonly Action cutOff;
        private readonly ITimer timer;
        private readonly Lock gate = new();
        private bool signingIn, late, released;

        public Ticket(Unsigned unsigned, string address, Action cutOff, TimeProvider time)
        {
            (this.unsigned, this.address, this.cutOff) = (unsigned, address, cutOff);
            timer = time.CreateTimer(_ => Expire(), null, Deadline, Timeout.InfiniteTimeSpan);
        }

        public void SigningIn()
        {
            lock (gate)
            {
                signingIn = true;
            }
        }

        /// <summary>A signed-in connection no longer counts; one refused waits on, unless its time is up.</summary>
        public void SignedIn(bool succeeded)
        {
            bool cut;
            lock (gate)
            {
                signingIn = false;
                cut = !succeeded && late && !released;
            }

            if (succeeded)
            {
                Dispose();
            }
            else if (cut)
            {
                CutOff();
            }
        }

        /// <summary>The connection has gone, or signed in: it no longer counts against its address.</summary>
        public void Dispose()
        {
            lock (gate)
            {
                if (released)
                {
                    return;
                }

                released = true;
            }

            timer.Dispose();
            unsigned.Release(address);
        }

        private void Expire()
        {
            lock (gate)
            {
                late = true;
                if (signingIn || released)
                {
                    return;
                }
            }

            CutOff();
        }

        private void CutOff()
        {
            Dispose();
            cutOff();
        }
    }
}
