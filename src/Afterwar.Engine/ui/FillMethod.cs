/*
 * Names the axis stored beside an Image's fillAmount, horizontal by default.
 */
namespace Afterwar.UI;

public enum FillMethod { Horizontal, Vertical }
