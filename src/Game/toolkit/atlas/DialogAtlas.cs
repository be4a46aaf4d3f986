/*
 * Gives the texture bounds of the dialog parts, as left u, bottom v, right u, top v. Large
 * backgrounds are packed individually, while digits, pot numbers and small icons form regular
 * horizontal strips with a fixed step. Within a strip a rectangle can be checked by arithmetic;
 * elsewhere the numbers stand on their own. Parts sit close together, so widening one rectangle
 * soon shows a slice of its neighbour.
 */
namespace Paintpots.Game;

/// <summary>The dialog atlas: backgrounds, buttons, label glyphs, pot numbers and the colour editor's parts.</summary>
public static class DialogAtlas
{
    public static readonly float[] ad = [0.2949219f, 0.7617188f, 0.4980469f, 0.9370117f];
    public static readonly float[] bg_mode = [0.2949219f, 0.4052734f, 0.4902344f, 0.5273438f];
    public static readonly float[] bg_num = [0.2949219f, 0.237793f, 0.4902344f, 0.4003906f];
    /// <summary>
    /// The four button entries share a width of 0.125 and a bottom edge, but the button_1 pair is
    /// about 0.053 high and the button_2 pair 0.03125, so the pairs need quads of different
    /// proportions.
    /// </summary>
    public static readonly float[] button_1_1 = [0.4638672f, 0.015625f, 0.5888672f, 0.06835938f];
    public static readonly float[] button_1_2 = [0.5908203f, 0.015625f, 0.7158203f, 0.06835938f];
    public static readonly float[] button_2_1 = [0.7177734f, 0.015625f, 0.8427734f, 0.046875f];
    public static readonly float[] button_2_2 = [0.8447266f, 0.015625f, 0.9697266f, 0.046875f];
    public static readonly float[] button_settings = [0.3945312f, 0.5371094f, 0.4960938f, 0.6132812f];
    public static readonly float[] close = [0.2832031f, 0.01953125f, 0.3378906f, 0.07421875f];
    public static readonly float[] dialog = [0.5f, 0.6152344f, 0.9394531f, 1f];
    public static readonly float[] dialog_ad = [0f, 0.3745117f, 0.2929688f, 0.5219727f];
    public static readonly float[] dialog_long = [0.5f, 0.3613281f, 0.9980469f, 0.6132812f];
    public static readonly float[] dialog_protect = [0f, 0.5239258f, 0.2929688f, 0.7915039f];
    /// <summary>
    /// Top of a column of three backgrounds of equal width, with dialog_protect and then dialog_ad
    /// below it, about 0.002 apart.
    /// </summary>
    public static readonly float[] dialog_small = [0f, 0.793457f, 0.2929688f, 1f];
    /// <summary>
    /// Digit d starts at d * 0.0634766 and is 0.0625 wide, so 7 starts at 0.4443359. The strip goes
    /// on after 9 with plus, minus and circle in the same cell size.
    /// </summary>
    public static readonly float[] num_0 = [0f, 0.09765625f, 0.0625f, 0.1601562f];
    public static readonly float[] num_1 = [0.06347656f, 0.09765625f, 0.1259766f, 0.1601562f];
    public static readonly float[] num_2 = [0.1269531f, 0.09765625f, 0.1894531f, 0.1601562f];
    public static readonly float[] num_3 = [0.1904297f, 0.09765625f, 0.2529297f, 0.1601562f];
    public static readonly float[] num_4 = [0.2539062f, 0.09765625f, 0.3164062f, 0.1601562f];
    public static readonly float[] num_5 = [0.3173828f, 0.09765625f, 0.3798828f, 0.1601562f];
    public static readonly float[] num_6 = [0.3808594f, 0.09765625f, 0.4433594f, 0.1601562f];
    public static readonly float[] num_7 = [0.4443359f, 0.09765625f, 0.5068359f, 0.1601562f];
    public static readonly float[] num_8 = [0.5078125f, 0.09765625f, 0.5703125f, 0.1601562f];
    public static readonly float[] num_9 = [0.5712891f, 0.09765625f, 0.6337891f, 0.1601562f];
    public static readonly float[] num_circle = [0.7617188f, 0.09765625f, 0.8242188f, 0.1601562f];
    public static readonly float[] num_minus = [0.6982422f, 0.09765625f, 0.7607422f, 0.1601562f];
    public static readonly float[] num_plus = [0.6347656f, 0.09765625f, 0.6972656f, 0.1601562f];
    public static readonly float[] pages_buttons_bg = [0.3945312f, 0.6425781f, 0.4960938f, 0.7441406f];
    /// <summary>
    /// First of seven icons, 0.0546875 square, at a step of 0.0566406: this one, palitra_digit,
    /// palitra_undo, set_checked, set_empty, close and star.
    /// </summary>
    public static readonly float[] palitra_circle = [0f, 0.01953125f, 0.0546875f, 0.07421875f];
    public static readonly float[] palitra_digit = [0.05664062f, 0.01953125f, 0.1113281f, 0.07421875f];
    public static readonly float[] palitra_sprite = [0.2949219f, 0.5371094f, 0.3925781f, 0.7426758f];
    public static readonly float[] palitra_undo = [0.1132812f, 0.01953125f, 0.1679688f, 0.07421875f];
    /// <summary>
    /// Counted from 1, unlike num_0: number n starts at (n - 1) * 0.0488281 and is 0.046875 wide,
    /// so 7 starts at 0.2929688.
    /// </summary>
    public static readonly float[] pot_num_1 = [0f, 0.1621094f, 0.046875f, 0.2089844f];
    public static readonly float[] pot_num_2 = [0.04882812f, 0.1621094f, 0.09570312f, 0.2089844f];
    public static readonly float[] pot_num_3 = [0.09765625f, 0.1621094f, 0.1445312f, 0.2089844f];
    public static readonly float[] pot_num_4 = [0.1464844f, 0.1621094f, 0.1933594f, 0.2089844f];
    public static readonly float[] pot_num_5 = [0.1953125f, 0.1621094f, 0.2421875f, 0.2089844f];
    public static readonly float[] pot_num_6 = [0.2441406f, 0.1621094f, 0.2910156f, 0.2089844f];
    public static readonly float[] pot_num_7 = [0.2929688f, 0.1621094f, 0.3398438f, 0.2089844f];
    public static readonly float[] pot_num_8 = [0.3417969f, 0.1621094f, 0.3886719f, 0.2089844f];
    public static readonly float[] pot_num_9 = [0.390625f, 0.1621094f, 0.4375f, 0.2089844f];
    public static readonly float[] pot_num_10 = [0.4394531f, 0.1621094f, 0.4863281f, 0.2089844f];
    public static readonly float[] protect_button = [0.5f, 0.2441406f, 0.5976562f, 0.3369141f];
    public static readonly float[] screenshot = [0.6054688f, 0.2148438f, 0.7519531f, 0.340332f];
    /// <summary>
    /// Same size as set_empty, so one quad can switch between the two without rescaling.
    /// </summary>
    public static readonly float[] set_checked = [0.1699219f, 0.01953125f, 0.2246094f, 0.07421875f];
    public static readonly float[] set_empty = [0.2265625f, 0.01953125f, 0.28125f, 0.07421875f];
    public static readonly float[] star = [0.3398438f, 0.01953125f, 0.3945312f, 0.07421875f];
}
