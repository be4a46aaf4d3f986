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
            [PagesAtlas.star1, PagesAtlas.star1, PagesAtlas.star2, PagesAtlas.star3, PagesAtlas.star12, PagesAtlas.star13, PagesAtlas.star23, PagesAtlas.star123];

        public int Points { get; set { field = value; owner.MarkChanged(); } }
        public int BestPoints { get; set { field = value; owner.MarkChanged(); } }
        /// <summary>Stars of the last result, as a star-set code 0–7.</summary>
        public int Stars { get; set { field = value; owner.MarkChanged(); } }
        /// <summary>Every star ever earned, as a star-set code 0–7.</summary>
        public int BestStars { get; set { field = value; owner.MarkChanged(); } }
        public int ColourChanges;
        public int Errors;
        /// <summary>The play clock when the attempt started; 0 for an attempt that is not timed.</summary>
        public float StartTime;

        private readonly Config owner;

        public Scores(Config owner) => this.owner = owner;

        /// <summary>
        /// Starts an attempt: a resumed one (<paramref name="load"/>) keeps its score but can earn
        /// neither the speed nor the accuracy star; a fresh one starts from 0 and is timed.
        /// </summary>
        public void StartAttempt(bool load)
        {
            if (load)
            {
                Errors = 5;
                StartTime = 0;
            }
            else
            {
                Errors = 0;
                StartTime = owner.Run.State.FrameTime;
                Points = 0;
            }
            Stars = 0;
            ColourChanges = 0;
        }

        /// <summary>A wrong tap costs a point; a right one gains one, two with arithmetic labels. Never below 0.</summary>
        public void AddPoints(bool error)
        {
            if (error)
            {
                Errors++;
                Points = Math.Max(0, Points - 1);
            }
            else
            {
                Points += owner.LabelKind() is 3 or 4 or 5 ? 2 : 1;
            }
        }

        /// <summary>Settles a finished attempt: bonus points, the speed, accuracy and colour stars, and the bests.</summary>
        public void SettleAttempt()
        {
            int s = Points + 2 * ColourChanges;
            if (StartTime != 0)
            {
                if (s == 0) s = 1;
                if ((owner.Run.State.FrameTime - StartTime) / s <= 2.0f)
                {
                    s += 20;
                    Stars = 1;
                }
            }
            if (Errors <= 2)
            {
                s += 20;
                Stars = Stars == 1 ? 4 : 2;
            }
            if (ColourChanges >= 2)
            {
                s += 20;
                Stars = Stars switch { 1 => 5, 2 => 6, 4 => 7, _ => 3 };
            }
            Points = s;
            if (BestPoints < s)
            {
                owner.AddTotalPoints(s - BestPoints);
                BestPoints = s;
            }
            if (BestStars == 0 || Stars == 7) BestStars = Stars;
            else BestStars = CodeOf(StarBits[Code(BestStars)] | StarBits[Code(Stars)]);
        }

        public int PointsOf(bool max) => max ? BestPoints : Points;

        /// <summary>Whether star 1, 2 or 3 is lit in the last result.</summary>
        public bool HasStar(int star) =>
            star is >= 1 and <= 3 && (StarBits[Code(Stars)] & (1 << (star - 1))) != 0;

        /// <summary>The name of the pages-atlas entry that pictures the best stars.</summary>
        public float[] StarsPicture() => StarPictures[Code(BestStars)];

        public void Load(string p, int i)
        {
            Points = Toolkit.LoadInt(owner, Key(p + "_", i, "_sc"), 0);
            BestPoints = Toolkit.LoadInt(owner, Key(p + "_", i, "_scm"), 0);
            Stars = Toolkit.LoadInt(owner, Key(p + "_", i, "_st"), 0);
            BestStars = Toolkit.LoadInt(owner, Key(p + "_", i, "_stm"), 0);
        }

        public void Save(string p, int i)
        {
            Toolkit.SaveInt(owner, Key(p + "_", i, "_sc"), Points);
            Toolkit.SaveInt(owner, Key(p + "_", i, "_scm"), BestPoints);
            Toolkit.SaveInt(owner, Key(p + "_", i, "_st"), Stars);
            Toolkit.SaveInt(owner, Key(p + "_", i, "_stm"), BestStars);
        }

        // A stored code outside 0–7 counts as no stars.
        private static int Code(int code) => code is >= 0 and <= 7 ? code : 0;

        private static int CodeOf(int bits) => Array.IndexOf(StarBits, bits);
    }
}
