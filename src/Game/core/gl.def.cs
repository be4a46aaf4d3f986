/*
 * Holds the fixed look of the dialogs as nested groups of colours and sizes. Unlike the rest of
 * gl, these values are static and shared by all runs, so they are constant or read-only. Where a
 * group has a ratio and a width xs, its height ys is their product.
 */
using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class gl
{
    /// <summary>The dialogs' style constants: text colours and the proportions of backgrounds and buttons.</summary>
    public static class def
    {
        public static readonly Color fg = new(1f, 1f, 1f, 1f);
        /// <summary>
        /// Colour parts here run from 0 to 1, while Color32 below counts to 255: this one is about
        /// (28, 140, 158).
        /// </summary>
        public static readonly Color bg = new(0.1098f, 0.549f, 0.6196f, 1f);
        public static readonly Color redfg = new(0.9607f, 0.9607f, 0.8901f, 1f);
        public static readonly Color redbg = new(0.9098f, 0.3058f, 0.1333f, 1f);
        public static readonly Color32 b1fg = new(245, 246, 227, 255);
        public static readonly Color32 b1bg = new(199, 110, 32, 255);
        public static readonly Color32 b2fg = new(245, 246, 227, 255);
        public static readonly Color32 b2bg = new(198, 36, 71, 255);

        public static class backgr
        {
            public const float ratio = 0.87922287f;
            public const float xs = 10.346f;
            /// <summary>
            /// 10.346 * 0.87922287 is about 9.096; change the width or the ratio and the height
            /// follows.
            /// </summary>
            public static readonly float ys = xs * ratio;
        }

        public static class dialog
        {
            public const float ratio = 0.87922287f;
            public const float xs = 10.346f;
            /// <summary>
            /// Equal to the backgr height only because both groups repeat the same numbers; a
            /// change to one does not reach the other.
            /// </summary>
            public static readonly float ys = xs * ratio;
        }

        public static class screenshot
        {
            public const float ratio = 0.8575f;
            public const float xs = 5f;
            /// <summary>
            /// 5 * 0.8575 = 4.2875.
            /// </summary>
            public static readonly float ys = xs * ratio;
        }

        public static class dialog_long
        {
            /// <summary>
            /// Both sides are given outright, so a new width needs a new height by hand.
            /// </summary>
            public const float xs = 18.221323f;
            public const float ys = 9.291337f;
        }

        /// <summary>Buttons of style 1: height over width.</summary>
        public static class b1
        {
            public const float ratio = 0.42049315f;
        }

        /// <summary>Buttons of style 2: height over width.</summary>
        public static class b2
        {
            public const float ratio = 0.24834953f;
        }
    }
}
