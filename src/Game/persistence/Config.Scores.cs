namespace Paintpots.Game;

public sealed partial class Config
{
    /// <summary>One attempt at a page in one scored mode, with the best result ever reached there.</summary>
    public sealed class Scores
    {
        /// <summary>Star-set codes: which of stars 1, 2 and 3 each code lights, as bits 1, 2 and 4.</summary>
        private static readonly int[] StarBits = [0b000, 0b001, 0b010, 0b100, 0b011, 0b101, 0b110, 0b111];
        // Code 0 (and anything unknown) shows the first star's picture.
        private static readonly float[][] StarPictures =
            [a_pages.star1, a_pages.star1, a_pages.star2, a_pages.star3, a_pages.star12, a_pages.star13, a_pages.star23, a_pages.star123];

        public int scores;
        public int scores_max;
        /// <summary>Stars of the last result, as a star-set code 0–7.</summary>
        public int stars;
        /// <summary>Every star ever earned, as a star-set code 0–7.</summary>
        public int stars_max;
        public int colors_changes;
        public int errors;
        /// <summary>The play clock when the attempt started; 0 for an attempt that is not timed.</summary>
        public float time;

        private readonly Config owner;

        public Scores(Config owner) => this.owner = owner;

        /// <summary>
        /// Starts an attempt: a resumed one (<paramref name="load"/>) keeps its score but can earn
        /// neither the speed nor the accuracy star; a fresh one starts from 0 and is timed.
        /// </summary>
        public void clear_scores(bool load)
        {
            if (load)
            {
                errors = 5;
                time = 0;
            }
            else
            {
                errors = 0;
                time = owner.run.gl.time;
                scores = 0;
            }
            stars = 0;
            colors_changes = 0;
        }

        /// <summary>A wrong tap costs a point; a right one gains one, two with arithmetic labels. Never below 0.</summary>
        public void add_scores(bool error)
        {
            if (error)
            {
                errors++;
                scores = Math.Max(0, scores - 1);
            }
            else
            {
                scores += owner.numbers_mode() is 3 or 4 or 5 ? 2 : 1;
            }
        }

        /// <summary>Settles a finished attempt: bonus points, the speed, accuracy and colour stars, and the bests.</summary>
        public void update_scores()
        {
            int s = scores + 2 * colors_changes;
            if (time != 0)
            {
                if (s == 0) s = 1;
                if ((owner.run.gl.time - time) / s <= 2.0f)
                {
                    s += 20;
                    stars = 1;
                }
            }
            if (errors <= 2)
            {
                s += 20;
                stars = stars == 1 ? 4 : 2;
            }
            if (colors_changes >= 2)
            {
                s += 20;
                stars = stars switch { 1 => 5, 2 => 6, 4 => 7, _ => 3 };
            }
            scores = s;
            if (scores_max < s)
            {
                owner.add_total_scores(s - scores_max);
                scores_max = s;
            }
            if (stars_max == 0 || stars == 7) stars_max = stars;
            else stars_max = CodeOf(StarBits[Code(stars_max)] | StarBits[Code(stars)]);
        }

        public int get_scores(bool max) => max ? scores_max : scores;

        /// <summary>Whether star 1, 2 or 3 is lit in the last result.</summary>
        public bool get_star(int star) =>
            star is >= 1 and <= 3 && (StarBits[Code(stars)] & (1 << (star - 1))) != 0;

        /// <summary>The name of the pages-atlas entry that pictures the best stars.</summary>
        public float[] get_stars_uv() => StarPictures[Code(stars_max)];

        public void load(string p, int i)
        {
            scores = l.load_int(owner, key(p + "_", i, "_sc"), 0);
            scores_max = l.load_int(owner, key(p + "_", i, "_scm"), 0);
            stars = l.load_int(owner, key(p + "_", i, "_st"), 0);
            stars_max = l.load_int(owner, key(p + "_", i, "_stm"), 0);
        }

        public void save(string p, int i)
        {
            l.save_int(owner, key(p + "_", i, "_sc"), scores);
            l.save_int(owner, key(p + "_", i, "_scm"), scores_max);
            l.save_int(owner, key(p + "_", i, "_st"), stars);
            l.save_int(owner, key(p + "_", i, "_stm"), stars_max);
        }

        // A stored code outside 0–7 counts as no stars.
        private static int Code(int code) => code is >= 0 and <= 7 ? code : 0;

        private static int CodeOf(int bits) => Array.IndexOf(StarBits, bits);
    }
}
