// Writes the words of a cspell dictionary package one a line, for make_accepted.py.
// In an empty folder: npm pack @cspell/dict-fa-ir && tar xzf cspell-dict-fa-ir-*.tgz && npm install cspell-trie-lib@8
// then: node dump_cspell.mjs package/fa-IR.trie.gz cspell-fa.txt
import { importTrie, iteratorTrieWords } from 'cspell-trie-lib';
import fs from 'fs';
import zlib from 'zlib';

const [source, target] = process.argv.slice(2);
const text = zlib.gunzipSync(fs.readFileSync(source)).toString('utf8');
const root = importTrie(text.split('\n').map(l => l + '\n'));
const out = fs.createWriteStream(target);
// '~' marks the case-folded copies cspell adds; the words themselves are enough.
for (const word of iteratorTrieWords(root)) if (!word.startsWith('~')) out.write(word + '\n');
out.end();
