#!/usr/bin/python3
"""Trains the doodle classifier on pictures made by tools/Sketchwise.DataGen and exports it to ONNX.

Input of the exported model: float tensor [1, 64, 64, 1] (red channel scaled to -1..1, texture order);
output: [1, L] probabilities (softmax inside), one per line of the label file.

    /usr/bin/python3 tools/training/train.py --train tools/training/data/train.bin \
        --val tools/training/data/val.bin --labels assets/model/labels.txt --out assets/model/doodles.onnx
"""

import argparse
import glob
import os
import random
import time

import numpy as np
import torch
import torch.nn as nn
import torch.nn.functional as F


def load(paths):
    """One or more record files (comma-separated, or shell patterns), concatenated in the order given."""
    xs, ys = [], []
    for pattern in paths.split(","):
        for path in sorted(glob.glob(pattern)) or [pattern]:
            raw = np.fromfile(path, dtype=np.uint8)
            n = int(np.frombuffer(raw[:4].tobytes(), dtype="<i4")[0])
            rec = raw[4:].reshape(n, 2 + 64 * 64)
            xs.append(rec[:, 2:].reshape(n, 1, 64, 64))  # a view: the pictures are not copied
            ys.append(rec[:, 0].astype(np.int64) | (rec[:, 1].astype(np.int64) << 8))
    if len(xs) == 1:
        return xs[0], ys[0]
    return np.concatenate(xs), np.concatenate(ys)


def to_input(u8):
    return torch.from_numpy(u8).float() / 127.5 - 1.0


def block(i, o, stride=1, k=3):
    return nn.Sequential(nn.Conv2d(i, o, k, stride=stride, padding=k // 2, bias=False), nn.BatchNorm2d(o), nn.ReLU(inplace=True))


ARCHS = {
    # the first layer halves the picture at once: most of the cost of a 64 x 64 input is in the first layers
    "wide": (32, 64, 128, 192, 512),
    "medium": (32, 48, 96, 160, 384),
    "small": (24, 32, 64, 128, 256),
}


class Net(nn.Module):
    def __init__(self, classes, arch="medium"):
        super().__init__()
        a, b, c, d, hidden = ARCHS[arch]
        self.features = nn.Sequential(
            block(1, a, stride=2, k=5),               # 32
            block(a, b), nn.MaxPool2d(2),             # 16
            block(b, c), block(c, c), nn.MaxPool2d(2),  # 8
            block(c, d), block(d, d), nn.MaxPool2d(2),  # 4
        )
        self.head = nn.Sequential(nn.Flatten(), nn.Dropout(0.3), nn.Linear(d * 16, hidden), nn.ReLU(inplace=True),
                                  nn.Dropout(0.3), nn.Linear(hidden, classes))

    def forward(self, x):
        return self.head(self.features(x))


class Exported(nn.Module):
    """NHWC input as the game feeds it, softmax inside."""

    def __init__(self, net):
        super().__init__()
        self.net = net

    def forward(self, x):
        return F.softmax(self.net(x.permute(0, 3, 1, 2)), dim=1)


def shift(batch, rng):
    # small translations: the input stage centres the drawing, but crops round differently
    out = torch.full_like(batch, -1.0)
    dx, dy = rng.randint(-2, 2), rng.randint(-2, 2)
    xs, xd = (slice(max(0, -dx), 64 - max(0, dx)), slice(max(0, dx), 64 - max(0, -dx)))
    ys, yd = (slice(max(0, -dy), 64 - max(0, dy)), slice(max(0, dy), 64 - max(0, -dy)))
    out[:, :, yd, xd] = batch[:, :, ys, xs]
    return out


def evaluate(net, x, y, bs=1000):
    net.eval()
    correct = 0
    with torch.no_grad():
        for i in range(0, len(x), bs):
            correct += (net(to_input(x[i:i + bs])).argmax(1).numpy() == y[i:i + bs]).sum()
    return correct / len(x)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--train", required=True)
    ap.add_argument("--val", required=True)
    ap.add_argument("--labels", required=True)
    ap.add_argument("--out", required=True)
    ap.add_argument("--epochs", type=int, default=3)
    ap.add_argument("--seed", type=int, default=7)
    ap.add_argument("--arch", default="small", choices=sorted(ARCHS))
    ap.add_argument("--threads", type=int, default=int(os.environ.get("TRAIN_THREADS", "8")))
    ap.add_argument("--batch", type=int, default=256)
    ap.add_argument("--minutes", type=float, default=240.0, help="safety stop; a run cut by it is not reproducible")
    a = ap.parse_args()

    random.seed(a.seed)
    np.random.seed(a.seed)
    torch.manual_seed(a.seed)
    torch.set_num_threads(max(1, a.threads))
    labels = [l.replace("\r", "") for l in open(a.labels, encoding="utf-8").read().split("\n") if l.replace("\r", "")]

    xt, yt = load(a.train)
    xv, yv = load(a.val)
    print(f"train {len(xt)}  val {len(xv)}  classes {len(labels)}", flush=True)
    net = Net(len(labels), a.arch).to(memory_format=torch.channels_last)
    print("parameters", sum(p.numel() for p in net.parameters()), flush=True)
    opt = torch.optim.AdamW(net.parameters(), lr=2e-3, weight_decay=1e-4)
    bs = a.batch
    steps = a.epochs * (len(xt) // bs)
    sched = torch.optim.lr_scheduler.OneCycleLR(opt, max_lr=3e-3, total_steps=steps, pct_start=0.15)
    rng = random.Random(a.seed)
    start = time.time()
    done = False
    for epoch in range(a.epochs):
        net.train()
        perm = np.random.permutation(len(xt))
        total, seen = 0.0, 0
        for i in range(0, len(perm) - bs + 1, bs):
            idx = perm[i:i + bs]
            xb = to_input(xt[idx])
            if rng.random() < 0.5:
                xb = shift(xb, rng)
            xb = xb.contiguous(memory_format=torch.channels_last)
            yb = torch.from_numpy(yt[idx])
            loss = F.cross_entropy(net(xb), yb, label_smoothing=0.02)
            opt.zero_grad()
            loss.backward()
            opt.step()
            if sched.last_epoch < steps - 1:
                sched.step()
            total += loss.item() * len(idx)
            seen += len(idx)
            if time.time() - start > a.minutes * 60:
                done = True
                break
        acc = evaluate(net, xv, yv)
        print(f"epoch {epoch + 1}  loss {total / max(1, seen):.4f}  val top-1 {acc:.4f}  {time.time() - start:.0f}s", flush=True)
        if done:
            break

    net.eval()
    model = Exported(net).eval()
    dummy = torch.zeros(1, 64, 64, 1)
    torch.onnx.export(model, dummy, a.out, input_names=["input"], output_names=["probabilities"], opset_version=13,
                      do_constant_folding=True)
    print(f"wrote {a.out} ({os.path.getsize(a.out)} bytes)")


if __name__ == "__main__":
    main()
