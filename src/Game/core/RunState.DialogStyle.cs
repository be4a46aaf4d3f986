/*
 * Holds the fixed look of the dialogs: text and shadow colours, and the sizes of backgrounds,
 * panels and buttons. Most shapes store a width and a height-to-width ratio, and the height is
 * worked out once when the nested class is initialised, so changing either constant carries
 * through.
 */
using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class RunState
{
    /// <summary>The dialogs' style constants: text colours and the proportions of backgrounds and buttons.</summary>
    public static class DialogStyle
    {
        public static readonly Color TextColour = new(1f, 1f, 1f, 1f);
        /// <summary>
        /// Color takes channels from 0 to 1 where Color32 takes bytes: 0.549 here is 140 / 255.
        /// </summary>
        public static readonly Color ShadowColour = new(0.1098f, 0.549f, 0.6196f, 1f);
        public static readonly Color RedTextColour = new(0.9607f, 0.9607f, 0.8901f, 1f);
        public static readonly Color RedShadowColour = new(0.9098f, 0.3058f, 0.1333f, 1f);
        public static readonly Color32 Button1TextColour = new(245, 246, 227, 255);
        public static readonly Color32 Button1ShadowColour = new(199, 110, 32, 255);
        public static readonly Color32 Button2TextColour = new(245, 246, 227, 255);
        public static readonly Color32 Button2ShadowColour = new(198, 36, 71, 255);

        public static class Background
        {
            public const float Ratio = 0.87922287f;
            public const float Width = 10.346f;
            public static readonly float Height = Width * Ratio;
        }

        public static class Panel
        {
            public const float Ratio = 0.87922287f;
            public const float Width = 10.346f;
            /// <summary>
            /// Same numbers as Background, but held separately, so a change to one leaves the other
            /// as it is. 10.346 × 0.87922287 gives about 9.096.
            /// </summary>
            public static readonly float Height = Width * Ratio;
        }

        public static class ScreenshotFrame
        {
            public const float Ratio = 0.8575f;
            public const float Width = 5f;
            public static readonly float Height = Width * Ratio;
        }

        public static class LongPanel
        {
            public const float Width = 18.221323f;
            /// <summary>
            /// Set directly rather than through a ratio, so a new width does not move it.
            /// </summary>
            public const float Height = 9.291337f;
        }

        /// <summary>Buttons of style 1: height over width.</summary>
        public static class ButtonStyle1
        {
            /// <summary>
            /// The button's width comes from its user: 2 wide makes about 0.84 high.
            /// </summary>
            public const float Ratio = 0.42049315f;
        }

        /// <summary>Buttons of style 2: height over width.</summary>
        public static class ButtonStyle2
        {
            public const float Ratio = 0.24834953f;
        }
    }
}
