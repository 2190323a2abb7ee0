/*
 * Declares a list scroller whose offsets and targets are static, so instances share them, while
 * limits and selection belong to each instance.
 */
namespace Quvelo.Client.Ui.Scrolling;
public sealed class CameraList {
public static float cmx, cmy, cmtoX, cmtoY; public int x, y, disX, disY, selected, cmyLim, cmxLim; public bool isShow, isQuaTrang;
public void setInfo(int x, int y, int wOne, int hOne, int w, int h, int limX, int limY, int size) { }
public void setSelect(int se) { } public void setCam() { } public void close() { } public void updateKey() { } public void moveCamera() { } }
