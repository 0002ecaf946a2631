/*
 * Deals the kinds for N tiles of T kinds as a sequence that clears in threes. GenerateSequence
 * checks the numbers, leaves the easy level to GenerateEasySequence, and otherwise keeps c - 1
 * kinds waiting in the row with one tile each while it completes others. Finished kinds gather at
 * the front of arr, and counts holds the tiles still to deal. Both paths build q in tapping order
 * and reverse it last.
 */
namespace Quorvane;

/// <summary>The kind of every tile, in creation order. Built as a tapping order and reversed, so that tapping the
/// tiles in the reverse of their creation always clears the level within the row's seven slots.</summary>
public sealed class QVTileSequenceGenerator(QVTileRandomGenerator g) : QVTileGenerator(g)
{
    public static byte[] Generate(QVTileRandomGenerator rng, QVTileConfig config) =>
        new QVTileSequenceGenerator(rng).GenerateSequence(config.difficulty, config.tileTypeCount, config.tileCount);

    public byte[] GenerateSequence(QVTileDifficulty difficulty, int T, int N)
    {
        if (T < (int)difficulty + 3)
            throw new ArgumentException("too few kinds for the difficulty", "tileTypeCount");
        if (N < 3 * T)
            throw new ArgumentOutOfRangeException("totalTileCount");
        if (N % 3 != 0)
            throw new ArgumentException("not a multiple of three", "totalTileCount");
        if (difficulty is < QVTileDifficulty.Easy or > QVTileDifficulty.Hell)
            throw new ArgumentOutOfRangeException("difficulty");
        if (difficulty == QVTileDifficulty.Easy)
            return GenerateEasySequence(T, N);

        int c = (int)difficulty + 1;
        var q = new List<byte>(N) { 0 };
        var arr = new byte[T];
        InitByteSequence(arr);
        var counts = new int[T];
        // Counts stay multiples of three: 96 tiles of 10 kinds give 9 each, and the remaining 6 go
        // out as two random triples.
        Array.Fill(counts, N / T / 3 * 3);
        for (int rest = N - counts[0] * T; rest >= 1; rest -= 3)
            counts[Random(T)] += 3;

        int r = Random(c);
        for (int i = 1; i <= r; i++)
            q.Add(arr[i]);
        q.Add(0);
        for (int i = r + 1; i < c; i++)
            q.Add(arr[i]);
        q.Add(0);
        for (int i = 1; i < c; i++)
            counts[i]--;
        counts[0] -= 3;
        int l = counts[0] == 0 ? 1 : 0,
            m = 1,
            k = c;

        // At the top of a round arr[m] to arr[k - 1] have one tile waiting each, and the kinds
        // before l are finished. The round completes arr[m] and opens arr[k], so the row peaks at
        // c + 2 tiles and falls back to c - 1.
        while (true)
        {
            if (Half)
            {
                q.Add(arr[m]);
                q.Add(arr[k]);
            }
            else
            {
                q.Add(arr[k]);
                q.Add(arr[m]);
            }
            q.Add(arr[m]);
            counts[arr[k]]--;
            counts[arr[m]] -= 2;
            if (counts[arr[m]] == 0)
                QVTileRandomGenerator.Exchange(arr, m, l++);
            k++;
            m++;
            if (k != T)
                continue;
            if (l == m)
                break;
            // Kinds from l to m - 1 have tiles left but none waiting. The waiting ones move down
            // to l, so that these come after them and can be opened in the next pass.
            for (int i = 0; i < T - m; i++)
                QVTileRandomGenerator.Exchange(arr, m + i, l + i);
            k = l + T - m;
            Shuffle(arr, k + 1, T - 1);
            m = l;
        }

        // No new kind is opened from here. The kind at pos gives one tile a round and arr[l] up to
        // two, until at most one kind is left.
        for (int pos = T - 1; l < pos; )
        {
            byte x = arr[l],
                y = arr[pos];
            if (Half)
            {
                q.Add(x);
                q.Add(y);
            }
            else
            {
                q.Add(y);
                q.Add(x);
            }
            if (--counts[x] == 0)
                l++;
            else
            {
                q.Add(x);
                if (--counts[x] == 0)
                    l++;
            }
            if (--counts[y] == 0)
                QVTileRandomGenerator.Exchange(arr, pos, l++);
        }
        if (l < T)
            for (int n = counts[arr[l]]; n > 0; n--)
                q.Add(arr[l]);
        q.Reverse();
        return [.. q];
    }

    public byte[] GenerateEasySequence(int T, int N)
    {
        var arr = new byte[T];
        InitByteSequence(arr);
        var q = new List<byte>(N);
        while (true)
        {
            for (int i = 0; i < T; i++)
            {
                q.Add(arr[i]);
                q.Add(arr[i]);
                q.Add(arr[i]);
                // N must come in as a positive multiple of three, as the loop ends only on exactly
                // zero.
                N -= 3;
                if (N == 0)
                {
                    q.Reverse();
                    return [.. q];
                }
            }
            // The first shuffle leaves the last kind in place and the second leaves the new first
            // one, so with two or more kinds a pass does not open with the kind that closed the
            // one before.
            Shuffle(arr, 0, T - 2);
            Shuffle(arr, 1, T - 1);
        }
    }
}
