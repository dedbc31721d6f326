"""QOI pictures (the "Quite OK Image" format), written and read with the standard library only.

The game decodes a QOI picture several times faster than a PNG of the same pixels, which matters
for the largest sheets: their decode is what a chapter's first frame may wait for.
"""
import struct

_MAGIC = b"qoif"
_END = b"\x00" * 7 + b"\x01"
_INDEX, _DIFF, _LUMA, _RUN, _RGB, _RGBA = 0x00, 0x40, 0x80, 0xC0, 0xFE, 0xFF


def _slot(r, g, b, a):
    return (r * 3 + g * 5 + b * 7 + a * 11) % 64


def encode(rgba, width, height):
    """The QOI file of width x height pixels given as RGBA bytes, row by row."""
    out = bytearray(_MAGIC + struct.pack(">IIBB", width, height, 4, 0))
    index = [(0, 0, 0, 0)] * 64
    pr, pg, pb, pa = 0, 0, 0, 255
    run = 0
    for i in range(0, width * height * 4, 4):
        r, g, b, a = rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]
        if (r, g, b, a) == (pr, pg, pb, pa):
            run += 1
            if run == 62:
                out.append(_RUN | 61)
                run = 0
            continue
        if run:
            out.append(_RUN | (run - 1))
            run = 0
        slot = _slot(r, g, b, a)
        if index[slot] == (r, g, b, a):
            out.append(_INDEX | slot)
        else:
            index[slot] = (r, g, b, a)
            if a != pa:
                out += bytes((_RGBA, r, g, b, a))
            else:
                dr, dg, db = ((r - pr + 128) % 256 - 128, (g - pg + 128) % 256 - 128, (b - pb + 128) % 256 - 128)
                drg, dbg = dr - dg, db - dg
                if -2 <= dr <= 1 and -2 <= dg <= 1 and -2 <= db <= 1:
                    out.append(_DIFF | (dr + 2) << 4 | (dg + 2) << 2 | (db + 2))
                elif -32 <= dg <= 31 and -8 <= drg <= 7 and -8 <= dbg <= 7:
                    out += bytes((_LUMA | (dg + 32), (drg + 8) << 4 | (dbg + 8)))
                else:
                    out += bytes((_RGB, r, g, b))
        pr, pg, pb, pa = r, g, b, a
    if run:
        out.append(_RUN | (run - 1))
    return bytes(out + _END)


def decode(data):
    """(width, height, RGBA bytes row by row) of a QOI file's bytes."""
    if data[:4] != _MAGIC:
        raise ValueError("not a QOI picture")
    width, height = struct.unpack(">II", data[4:12])
    out = bytearray(width * height * 4)
    index = [(0, 0, 0, 0)] * 64
    r, g, b, a = 0, 0, 0, 255
    pos, run = 14, 0
    for i in range(0, len(out), 4):
        if run:
            run -= 1
        else:
            op = data[pos]
            pos += 1
            if op == _RGB:
                r, g, b = data[pos], data[pos + 1], data[pos + 2]
                pos += 3
            elif op == _RGBA:
                r, g, b, a = data[pos], data[pos + 1], data[pos + 2], data[pos + 3]
                pos += 4
            elif op & 0xC0 == _INDEX:
                r, g, b, a = index[op]
            elif op & 0xC0 == _DIFF:
                r, g, b = (r + (op >> 4 & 3) - 2) % 256, (g + (op >> 2 & 3) - 2) % 256, (b + (op & 3) - 2) % 256
            elif op & 0xC0 == _LUMA:
                dg = (op & 0x3F) - 32
                second = data[pos]
                pos += 1
                r, g, b = (r + dg + (second >> 4) - 8) % 256, (g + dg) % 256, (b + dg + (second & 15) - 8) % 256
            else:
                run = op & 0x3F
            index[_slot(r, g, b, a)] = (r, g, b, a)
        out[i:i + 4] = bytes((r, g, b, a))
    return width, height, bytes(out)
